/*
 * Stores the mesh's pose relative to the bone in Start, then rebuilds the world pose from it in
 * each LateUpdate. The follow flags choose which parts are written.
 */
using System.Numerics;
using Engine;

namespace Game.Core;

/// <summary>Keeps a separate mesh attached to an animated bone, with the offsets it had when the scene started.</summary>
public class BoneFollower : SceneComponent
{
    public Transform bone;
    public bool followPosition = true;
    public bool followRotation = true;
    public bool followScale = true;
    private Transform _meshTransform;
    private Vector3 _initialPositionOffset;
    private Quaternion _initialRotationOffset = Quaternion.Identity;
    private Vector3 _initialScaleOffset = Vector3.One;

    protected override void Awake() => _meshTransform = Transform;

    protected override void Start() => RecalculateOffsets();

    /// <summary>
    /// Call this again after assigning or changing the bone, or the earlier offsets stay in use.
    /// </summary>
    public void RecalculateOffsets()
    {
        if (bone == null)
            return;
        var inverse = Quaternion.Inverse(bone.Rotation);
        // Turned into the bone's own axes, so the offset swings with the bone when LateUpdate
        // rotates it back.
        _initialPositionOffset = Vector3.Transform(_meshTransform.Position - bone.Position, inverse);
        _initialRotationOffset = inverse * _meshTransform.Rotation;
        // Divides per axis, so the bone's scale must be non-zero on each.
        _initialScaleOffset = _meshTransform.LossyScale / bone.LossyScale;
    }

    protected override void LateUpdate()
    {
        if (bone == null)
            return;
        if (followPosition)
            _meshTransform.Position = bone.Position + Vector3.Transform(_initialPositionOffset, bone.Rotation);
        if (followRotation)
            _meshTransform.Rotation = bone.Rotation * _initialRotationOffset;
        if (followScale)
            _meshTransform.LocalScale = bone.LossyScale * _initialScaleOffset;
    }
}
