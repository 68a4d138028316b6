namespace Engine;

/// <summary>In which frame a follow offset is measured.</summary>
public enum TransposerBindingMode
{
    /// <summary>World axes: the camera keeps its compass direction whatever the target does.</summary>
    WorldSpace,
    /// <summary>The target's full rotation.</summary>
    LockToTarget,
    /// <summary>The target's heading only (yaw about world up).</summary>
    LockToTargetWithWorldUp,
}
