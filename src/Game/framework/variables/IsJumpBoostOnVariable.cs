namespace BrantelFramework;

/// <summary>Whether the jump booster is on.</summary>
public class IsJumpBoostOnVariable : BoolVariable
{
}
