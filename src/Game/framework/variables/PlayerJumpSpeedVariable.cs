namespace BrantelFramework;

/// <summary>The player's jump speed.</summary>
public class PlayerJumpSpeedVariable : FloatVariable
{
}
