/*
 * Pushes the wave along a direction fixed in Construct and, once its x is beyond that of the stop
 * position, reports the end to the scheduler and destroys the object. Construct must follow
 * placement at the spawn point, since the direction is taken from there.
 */
using System.Numerics;
using Engine;

namespace Game.Gameplay.World;

/// <summary>A wave wall that rolls toward growing x and ends once it has passed its stop position's x.</summary>
public sealed class Tsunami : SceneComponent, ICataclysm
{
    public Rigidbody rb;

    private Vector3 _stopPosition;
    private float _speed;
    private ICataclysmVictim _playerDeath;
    private Vector3 _moveDirection;
    private CataclysmManager _cataclysmManager;
    private bool _ended;

    public void Construct(CataclysmManager cataclysmManager, Vector3 stopPosition, float speed, ICataclysmVictim playerDeath)
    {
        _cataclysmManager = cataclysmManager;
        _stopPosition = stopPosition;
        _speed = speed;
        _playerDeath = playerDeath;
        _moveDirection = CataclysmMotion.DirectionTo(Transform.Position, stopPosition);
    }

    protected override void FixedUpdate()
    {
        if (_ended || rb == null)
            return;
        var position = rb.Position;
        // Only x is compared, so the wave may finish slightly beyond the stop: at speed 5 with a
        // 0.02 s step, it goes from 49.95 to 50.05 for a stop at 50 and ends on the following
        // step.
        if (_stopPosition.X < position.X)
        {
            _ended = true;
            if (_cataclysmManager != null)
                _cataclysmManager.RiseCataclysmEndedEvent(this);
            Destroy(SceneObject);
            return;
        }
        rb.MovePosition(position + _moveDirection * _speed * Time.FixedDeltaTime);
    }

    protected override void OnTriggerEnter(Collider other)
        => CataclysmContact.TryKill(other, _playerDeath, Cataclysm.Tsunami, safeRespawn: true);
}
