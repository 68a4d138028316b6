namespace BrantelFramework;

/// <summary>True while the camera is locked.</summary>
public class PlayerCameraLockVariable : BoolVariable
{
}
