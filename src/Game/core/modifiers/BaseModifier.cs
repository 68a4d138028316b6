namespace Game.Core;

/// <summary>A modifier whose identity is its GUID: two modifiers with one GUID are the same modifier whatever their values.</summary>
public abstract class BaseModifier<T> : IModifier<T>
{
    public abstract int ModifierID { get; set; }

    public abstract Guid ModifierGuid { get; set; }

    public abstract ModifierCalculationType GetCalculationType { get; set; }

    public abstract ModifierValueType GetModifierType { get; set; }

    public abstract T GetValue { get; set; }

    public abstract void Modify(ref T currentMod);

    public override bool Equals(object obj) => obj is BaseModifier<T> other && other.ModifierGuid == ModifierGuid;

    public override int GetHashCode() => ModifierGuid.GetHashCode();
}
