using System.Numerics;
using Engine;

namespace Desktop.Dev;

/// <summary>Moves its object round a circle, facing along the path, and tells its animator how fast.</summary>
public sealed class Orbit : SceneComponent
{
    private Animator _animator;
    private float _angle;

    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 3f;

    /// <summary>Degrees per second; negative turns the other way.</summary>
    public float Speed { get; set; } = 40f;

    public float StartAngle { set => _angle = value; }

    protected override void Start() => _animator = GetComponent<Animator>();

    protected override void Update()
    {
        _angle += Speed * Time.DeltaTime;
        float a = _angle * Mathf.Deg2Rad;
        var pos = Center + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * Radius;
        var tangent = new Vector3(MathF.Cos(a), 0f, -MathF.Sin(a)) * MathF.Sign(Speed);
        Transform.SetPositionAndRotation(pos, QuaternionUtil.LookRotation(tangent, Vector3.UnitY));
        if (_animator != null) _animator.SetFloat("Speed", MathF.Abs(Speed) * Mathf.Deg2Rad * Radius);
    }
}
