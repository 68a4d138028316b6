namespace Game.Core;

/// <summary>Description kind of the camera-lock service.</summary>
public interface ICameraLockServiceDescription : IDescription
{
    /// <summary>A new service on every read.</summary>
    CameraLockService GetService { get; }
}
