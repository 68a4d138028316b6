namespace BrantelFramework;

/// <summary>Whether the speed booster is on.</summary>
public class IsMoveSpeedBoostOnVariable : BoolVariable
{
}
