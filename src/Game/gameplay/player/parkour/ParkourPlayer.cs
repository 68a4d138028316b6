using BrantelFramework;
using Engine;
using Engine.Characters;
using Game.Core;
using Game.Services;

namespace Game.Gameplay.Player;

/// <summary>
/// The player actor's failure watch: a landing from too high, or dropping too far below the last big
/// checkpoint (in the main mode the level's floor), fails the player and raises the failed channel that
/// the respawn answers. The course's teleports, tickets and ball pushing come with the parkour course.
/// </summary>
public class ParkourPlayer : SceneComponent
{
    public const string damageTag = "Damage";
    public const float DefaultLethalFallDistance = 15f;

    // A landing this soon after a respawn is the respawn settling, not a fall.
    private const int LandingGraceFrames = 9;
    private const int DropGraceFrames = 10;

    // Set in the template.
    internal IntVariable failCount;
    internal SceneObject visual;
    internal CharacterActor actor;
    internal float failHeightOffset;
    internal VoidEventChannel failedEvent;

    internal float lastBigCheckpointHeight;
    internal bool failed;
    internal int lastRespawn;
    internal float lethalFallDistance = DefaultLethalFallDistance;

    private GameAnalyticService _analyticsService;
    private float _peakAirY;
    private bool _wasGrounded = true;

    public bool Failed => failed;

    public int LastRespawnFrame => lastRespawn;

    protected override void Awake()
    {
        if (actor == null)
            actor = SceneObject.GetComponent<CharacterActor>();
        _analyticsService = ServiceLocator.Get<GameAnalyticService>();
        _peakAirY = Transform.Position.Y;
    }

    public void OnRespawned()
    {
        lastRespawn = Time.FrameCount;
        failed = false;
        if (visual != null)
            visual.SetActive(true);
        _wasGrounded = true;
        _peakAirY = Transform.Position.Y;
    }

    protected override void FixedUpdate()
    {
        if (failed)
            return;
        float y = Transform.Position.Y;
        if (CheckLethalFall(y))
            return;
        if (lastBigCheckpointHeight - y > failHeightOffset && Time.FrameCount - lastRespawn >= DropGraceFrames)
            Fail();
    }

    // _peakAirY follows the player on the ground and keeps the highest point reached in the air.
    private bool CheckLethalFall(float y)
    {
        bool grounded = actor != null && actor.IsGrounded;
        if (!grounded)
        {
            if (y <= _peakAirY)
            {
                _wasGrounded = false;
                return false;
            }
        }
        else if (!_wasGrounded)
        {
            float fall = _peakAirY - y;
            Log.Info(string.Format("[ParkourPlayer] Fall distance: {0:F2}", fall));
            if (fall >= lethalFallDistance && Time.FrameCount - lastRespawn > LandingGraceFrames)
            {
                _wasGrounded = true;
                Fail();
                return true;
            }
        }
        _peakAirY = y;
        _wasGrounded = grounded;
        return false;
    }

    private void Fail()
    {
        OnFailed();
        if (failedEvent != null)
            failedEvent.Invoke();
    }

    private void OnFailed()
    {
        if (failCount != null)
        {
            failCount.Value += 1;
            if (_analyticsService != null)
                _analyticsService.NewDesignEvent("LEVEL_FAILED_COUNT", failCount.Value);
        }
        failed = true;
        if (visual != null)
            visual.SetActive(false);
    }
}
