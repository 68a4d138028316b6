/*
 * Lets a counter hold asset-based modifiers, grouped by calculation type and matched by GUID.
 */
using Engine;
using Game.Core;

namespace BrantelFramework;

/// <summary>One modifier kept as a configuration asset.</summary>
public abstract class BaseModifierContainer<T> : ConfigAsset, IModifier<T>
{
    public abstract int ModifierID { get; set; }

    public abstract Guid ModifierGuid { get; }

    /// <summary>
    /// Must not change while added: removal searches only this type's list.
    /// </summary>
    public abstract ModifierCalculationType GetCalculationType { get; }

    public abstract ModifierValueType GetModifierType { get; }

    public abstract T GetValue { get; }

    /// <summary>
    /// Overwrites the running number, which the next modifier then receives.
    /// </summary>
    public abstract void Modify(ref T currentMod);
}
