using System.Numerics;
using Engine;

namespace Game.Gameplay.World;

/// <summary>A ball of the level that the player pushes by running into it.</summary>
public class SoccerBall : SceneComponent
{
    private Rigidbody _rigidbody;
    private Vector3 _defaultPosition;

    public Vector3 DefaultPosition => _defaultPosition;

    protected override void Awake()
    {
        _rigidbody = SceneObject.GetComponent<Rigidbody>();
        _defaultPosition = Transform.Position;
    }

    public void PushTo(Vector3 impulse)
    {
        if (_rigidbody != null)
            _rigidbody.AddForce(impulse, ForceMode.Force);
    }
}
