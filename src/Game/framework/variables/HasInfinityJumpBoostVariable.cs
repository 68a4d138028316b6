namespace BrantelFramework;

/// <summary>Whether the jump booster is permanent.</summary>
public class HasInfinityJumpBoostVariable : BoolVariable
{
}
