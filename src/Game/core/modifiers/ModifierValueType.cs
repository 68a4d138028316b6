namespace Game.Core;

/// <summary>Whether a modifier's parameter is a plain value or a percentage.</summary>
public enum ModifierValueType
{
    Value = 0,
    Percent = 1,
}
