/*
 * Runs its own value and settings through ModifiersCalculation and overwrites the caller's number.
 */
namespace Game.Core;

/// <summary>A plain 64-bit modifier.</summary>
public sealed class DefaultLongModifier : BaseModifier<long>
{
    public override int ModifierID { get; set; }

    public override Guid ModifierGuid { get; set; }

    public override ModifierCalculationType GetCalculationType { get; set; }

    public override ModifierValueType GetModifierType { get; set; }

    public override long GetValue { get; set; }

    public override void Modify(ref long currentMod)
    {
        // A property cannot be passed by ref, hence the local.
        long p = GetValue;
        // Percent Add of 10 turns 250 into 270, since 250 / 100 truncates to 2; a refused division
        // stores -1.
        currentMod = ModifiersCalculation.GetResult(ref currentMod, ref p, GetCalculationType, GetModifierType);
    }
}
