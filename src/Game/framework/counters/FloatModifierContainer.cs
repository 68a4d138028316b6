using Game.Core;

namespace BrantelFramework;

/// <summary>
/// A float modifier asset. Its identity is the stored <see cref="guid"/>: an asset with one keeps it across
/// runs, an asset without one gets a new identity each run.
/// </summary>
public class FloatModifierContainer : BaseModifierContainer<float>
{
    // Set by the asset's data.
    public float value;
    public ModifierCalculationType calculationType;
    public ModifierValueType modifierType;
    public string guid = string.Empty;
    public int modifierID;

    private Guid currentGuid;

    public override int ModifierID
    {
        get => modifierID;
        set => modifierID = value;
    }

    /// <summary>The parsed <see cref="guid"/>, or a new one written back into it; a stored text that is not a GUID throws.</summary>
    public override Guid ModifierGuid
    {
        get
        {
            if (currentGuid == Guid.Empty)
            {
                if (string.IsNullOrEmpty(guid))
                {
                    currentGuid = Guid.NewGuid();
                    guid = currentGuid.ToString("D");
                }
                else
                {
                    currentGuid = Guid.Parse(guid);
                }
            }
            return currentGuid;
        }
    }

    public override ModifierCalculationType GetCalculationType => calculationType;

    public override ModifierValueType GetModifierType => modifierType;

    public override float GetValue => value;

    public override void Modify(ref float currentMod) => currentMod = ModifiersCalculation.GetResult(currentMod, ref value, calculationType, modifierType);
}
