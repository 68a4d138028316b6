namespace BrantelFramework;

/// <summary>The player's move speed.</summary>
public class PlayerMoveSpeedVariable : FloatVariable
{
}
