/*
 * Steers the body toward one way point at a time and draws another on arrival, while a separate
 * count of physics time decides when it ends. Construct supplies the points, speed and lifetime
 * and picks the first target; End then reports to the scheduler and destroys the object. Touching
 * the player goes through CataclysmContact and does not affect the movement.
 */
using System.Numerics;
using Engine;

namespace Game.Gameplay.World;

/// <summary>Drives the tornado and the dark creature: wanders between random way points until its lifetime is over.</summary>
public sealed class Tornado : SceneComponent, ICataclysm
{
    public Rigidbody rb;
    public float rotateSpeed = 20f;

    private readonly List<Vector3> _waypoints = new();
    private float _speed;
    private float _lifetime;
    private ICataclysmVictim _playerDeath;
    private Vector3 _currentWaypoint;
    private float _timeSinceSpawn;
    private CataclysmManager _cataclysmManager;
    private bool _ended;

    public Vector3 CurrentWaypoint => _currentWaypoint;

    public void Construct(CataclysmManager cataclysmManager, IReadOnlyList<Vector3> waypoints, float speed, float lifetime, ICataclysmVictim playerDeath)
    {
        _cataclysmManager = cataclysmManager;
        // Copies the points, so later changes to the caller's list do not alter the route.
        _waypoints.Clear();
        if (waypoints != null)
            for (int i = 0; i < waypoints.Count; i++)
                _waypoints.Add(waypoints[i]);
        _speed = speed;
        _lifetime = lifetime;
        _playerDeath = playerDeath;
        PickWaypoint();
    }

    protected override void FixedUpdate()
    {
        if (_ended || rb == null)
            return;
        float step = Time.FixedDeltaTime;
        var position = rb.Position;
        // The draw can return the same point again; the tornado then keeps closing in on it and
        // draws again next step.
        if (Vector3.Distance(position, _currentWaypoint) < 0.3f)
            PickWaypoint();

        var direction = VectorUtil.NormalizedOrZero(_currentWaypoint - position);
        rb.MovePosition(position + direction * _speed * step);
        if (direction != Vector3.Zero)
        {
            var look = QuaternionUtil.LookRotation(direction, Transform.Up);
            // Turns by a fraction of the remaining angle: rotateSpeed 20 with a 0.02 s step gives
            // 0.4, and the clamp stops long steps from turning past the target.
            rb.MoveRotation(Quaternion.Lerp(rb.Rotation, look, Mathf.Clamp01(rotateSpeed * step)));
        }

        _timeSinceSpawn += step;
        if (_timeSinceSpawn >= _lifetime)
            End();
    }

    protected override void OnTriggerEnter(Collider other)
        => CataclysmContact.TryKill(other, _playerDeath, Cataclysm.Tornado, safeRespawn: false);

    private void PickWaypoint()
    {
        // Without way points the tornado spins where it stands rather than failing every step.
        _currentWaypoint = _waypoints.Count == 0
            ? Transform.Position
            : _waypoints[GameRandom.Range(0, _waypoints.Count)];
    }

    private void End()
    {
        _ended = true;
        if (_cataclysmManager != null)
            _cataclysmManager.RiseCataclysmEndedEvent(this);
        Destroy(SceneObject);
    }
}
