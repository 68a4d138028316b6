/*
 * Picks the arithmetic in ModifiersCalculation; an undefined value yields -1.
 */
namespace Game.Core;

public enum ModifierCalculationType
{
    Add = 0,
    Subtract = 1,
    Multiply = 2,
    Divide = 3,
}
