/*
 * Constructs a CameraLockService around the lock variable assigned here, and forwards Id from the
 * identifier, which must be assigned before Id is read.
 */
using BrantelFramework;

namespace Game.Core;

/// <summary>Recipe of the camera-lock service.</summary>
[Serializable]
public class CameraLockServiceDescription : ICameraLockServiceDescription
{
    internal ServiceIdentifier serviceIdentifier;
    internal PlayerCameraLockVariable playerPlayerCameraLocked;

    public int Id => serviceIdentifier.Id;

    public CameraLockService GetService => new CameraLockService(playerPlayerCameraLocked);
}
