namespace BrantelFramework;

/// <summary>Whether the speed booster is permanent.</summary>
public class HasInfinityMoveSpeedBoostVariable : BoolVariable
{
}
