namespace BrantelFramework;

/// <summary>True while the player's movement is locked.</summary>
public class PlayerMoveLockVariable : BoolVariable
{
}
