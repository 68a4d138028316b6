using System.Numerics;
using Engine;
using Game.Scripts.Gravity;

namespace Game.Scripts.Player;

/// <summary>
/// The ground test under the character: its trigger sphere counts what it touches, and five rays along the
/// gravity vector (one from the centre, four tilted round it) say whether that is ground to stand on. While
/// touching, the rays are cast at most every <see cref="_checkInterval"/> seconds. A touch after the trigger
/// has been empty is a landing; the first touch after creation is not.
/// </summary>
public class GroundChecker : SceneComponent
{
    public const string CharacterLayerName = "Character";

    public SphereCollider _collider;
    public float _rayDistance = 10f;
    public float _centerRayDistance = 10f;
    public float offsetDistance = 0.5f;
    public float _rayAngle = 35f;
    public float _checkInterval = 0.075f;
    public LayerMask _groundLayer;
    public CharacterGravity characterGravity;
    public int countHitsGround;

    private int _characterLayer;
    private int _counter;
    private bool _canLanding;
    private readonly Vector3[] _rayDirections = new Vector3[4];
    private float _lastCheckTime = float.NegativeInfinity;

    /// <summary>Checks run since creation: rays are cast only by a check.</summary>
    public int ChecksRun { get; private set; }

    public bool IsGrounded => _counter > 0 && countHitsGround > 2;

    /// <summary>Non-trigger colliders touching the sphere, the character's own excluded.</summary>
    public int Contacts => _counter;

    public event Action OnLandingToGround;

    public event Action OnEnterGround;

    public event Action OnExitGround;

    protected override void Awake()
    {
        _characterLayer = LayerMask.NameToLayer(CharacterLayerName);
    }

    protected override void Update()
    {
        if (_counter != 0 && Time.GameTime - _lastCheckTime < _checkInterval) return;
        Check();
        _lastCheckTime = Time.GameTime;
    }

    public void LandToGround()
    {
        if (!_canLanding) return;
        _canLanding = false;
        OnLandingToGround?.Invoke();
    }

    private void Check()
    {
        ChecksRun++;
        var g = characterGravity.GetGravityVector();
        var u = Normalise(g);
        // With no pull there is no ground to find.
        if (u == Vector3.Zero)
        {
            countHitsGround = 0;
            return;
        }
        var center = Transform.Position + Vector3.Transform(_collider.Center, QuaternionUtil.FromToRotation(-Vector3.UnitY, u));
        int mask = _groundLayer.Value & ~(_characterLayer >= 0 ? 1 << _characterLayer : 0);
        int hits = 0;
        float a = _rayAngle;
        _rayDirections[0] = Vector3.Transform(u, QuaternionUtil.Euler(a, 0f, a));
        _rayDirections[1] = Vector3.Transform(u, QuaternionUtil.Euler(a, 0f, -a));
        _rayDirections[2] = Vector3.Transform(u, QuaternionUtil.Euler(-a, 0f, a));
        _rayDirections[3] = Vector3.Transform(u, QuaternionUtil.Euler(-a, 0f, -a));
        for (int i = 0; i < _rayDirections.Length; i++)
        {
            var d = _rayDirections[i];
            var origin = center + Normalise(VectorUtil.ProjectOnPlane(d, u)) * offsetDistance;
            if (Physics.Raycast(origin, d, _rayDistance, mask, QueryTriggerInteraction.Ignore)) hits++;
        }
        if (Physics.Raycast(center, u, _centerRayDistance, mask, QueryTriggerInteraction.Ignore)) hits++;
        countHitsGround = hits;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Counts(other)) return;
        _counter++;
        OnEnterGround?.Invoke();
        if (!_canLanding) return;
        _canLanding = false;
        OnLandingToGround?.Invoke();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!Counts(other)) return;
        int n = _counter - 1;
        _counter = Math.Max(n, 0);
        _canLanding = n <= 0;
        OnExitGround?.Invoke();
    }

    private bool Counts(Collider other) => !other.IsTrigger && other.SceneObject.Layer != _characterLayer;

    private static Vector3 Normalise(Vector3 v)
    {
        float length = v.Length();
        return length <= 1e-5f ? Vector3.Zero : v / length;
    }
}
