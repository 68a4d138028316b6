using System.Numerics;
using Engine;

namespace Game.Gameplay.World;

/// <summary>A ball of the level that the player pushes by running into it; one that falls off the level comes back.</summary>
public class SoccerBall : SceneComponent
{
    public const string BallTag = "Ball";
    public const float LostBelow = -2f;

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

    protected override void Update()
    {
        if (Transform.Position.Y >= LostBelow)
            return;
        if (_rigidbody != null)
        {
            _rigidbody.Velocity = Vector3.Zero;
            _rigidbody.AngularVelocity = Vector3.Zero;
            _rigidbody.Position = _defaultPosition;
        }
        Transform.Position = _defaultPosition;
    }
}
