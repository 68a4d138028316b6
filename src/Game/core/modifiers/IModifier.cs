namespace Game.Core;

/// <summary>A modifier: what it does to a number, and its identity.</summary>
public interface IModifier
{
    /// <summary>A number for the owner's use; nothing in the game reads it.</summary>
    int ModifierID { get; set; }

    Guid ModifierGuid { get; }

    ModifierCalculationType GetCalculationType { get; }

    ModifierValueType GetModifierType { get; }
}
