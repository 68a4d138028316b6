using System.Numerics;

namespace Engine.Characters;

/// <summary>
/// Base of moving platforms: a kinematic rigid body moved by <see cref="Move"/> and <see cref="Rotate"/>,
/// which take effect in the next physics step; character actors standing on it ride along and turn with it.
/// </summary>
public class KinematicPlatform : SceneComponent
{
    private Rigidbody _body;

    /// <summary>The platform's body (added, kinematic and without gravity, when missing).</summary>
    public Rigidbody RigidbodyComponent
    {
        get
        {
            if (_body == null)
            {
                _body = GetComponent<Rigidbody>();
                if (_body == null) _body = AddComponent<Rigidbody>();
                _body.IsKinematic = true;
                _body.UseGravity = false;
            }
            return _body;
        }
    }

    public Vector3 Position => RigidbodyComponent.Position;

    public Quaternion Rotation => RigidbodyComponent.Rotation;

    /// <summary>Moves the platform to a world position in the next physics step.</summary>
    public void Move(Vector3 position) => RigidbodyComponent.MovePosition(position);

    /// <summary>Turns the platform to a world rotation in the next physics step.</summary>
    public void Rotate(Quaternion rotation) => RigidbodyComponent.MoveRotation(rotation);
}
