namespace Game.Core;

/// <summary>Asset form of <see cref="CameraLockServiceDescription"/>.</summary>
public class CameraLockServiceDescriptionContainer : DescriptionContainer<CameraLockServiceDescription>
{
}
