/*
 * Moves the body in a straight line, one physics step at a time, until it is near the stop
 * position, then reports its end to the scheduler and destroys its own object. Construct must run
 * once the object stands at its spawn point, because the direction is measured from there and not
 * corrected later.
 */
using System.Numerics;
using Engine;

namespace Game.Gameplay.World;

/// <summary>Lava that rises from its spawn point to its stop position and ends there.</summary>
public sealed class Lava : SceneComponent, ICataclysm
{
    public const float ArriveDistance = 0.1f;

    public Rigidbody rb;

    private ICataclysmVictim _playerDeath;
    private float _speed;
    private Vector3 _stopPosition;
    private Vector3 _moveDirection;
    private CataclysmManager _cataclysmManager;
    private bool _ended;

    public void Construct(CataclysmManager cataclysmManager, ICataclysmVictim playerDeath, float speed, Vector3 stopPosition)
    {
        _cataclysmManager = cataclysmManager;
        _playerDeath = playerDeath;
        _speed = speed;
        _stopPosition = stopPosition;
        _moveDirection = CataclysmMotion.DirectionTo(Transform.Position, stopPosition);
    }

    protected override void FixedUpdate()
    {
        if (_ended || rb == null)
            return;
        var position = rb.Position;
        float distance = Vector3.Distance(position, _stopPosition);
        if (distance < ArriveDistance)
        {
            // Set before the report, so nothing that runs during or after it can make this object
            // report a second end.
            _ended = true;
            if (_cataclysmManager != null)
                _cataclysmManager.RiseCataclysmEndedEvent(this);
            Destroy(SceneObject);
            return;
        }
        // Never step past the stop position: a fast lava would otherwise overshoot it and rise for ever.
        float step = MathF.Min(_speed * Time.FixedDeltaTime, distance);
        // At speed 100 with a 0.02 s step and 0.5 left, the step of 2 is cut to 0.5, so the next
        // check finds the lava arrived.
        rb.MovePosition(position + _moveDirection * step);
    }

    protected override void OnTriggerEnter(Collider other)
        => CataclysmContact.TryKill(other, _playerDeath, Cataclysm.Lava, safeRespawn: true);
}
