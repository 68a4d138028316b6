using Engine;

namespace Game.Scripts.Cameras;

/// <summary>A camera that follows the corral character; while it may not be steered, the player's drags do nothing.</summary>
public abstract class FollowCameraBase : SceneComponent
{
    public bool IsCanControl { get; set; } = true;

    /// <summary>Puts the camera behind the character and gives control back.</summary>
    public virtual void ResetCamera() => IsCanControl = true;
}
