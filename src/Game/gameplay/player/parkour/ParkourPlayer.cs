using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.Characters;
using Game.Core;
using Game.Gameplay.World;
using Game.Modes.Parkour;
using Game.Services;
using Game.UI.Hud;

namespace Game.Gameplay.Player;

/// <summary>
/// The player actor of the checkpoint courses: it teleports with the spawn effect, fails on a landing from
/// too high, on dropping too far below the last big checkpoint (in the main mode the level's floor) or on a
/// "Damage" collider, raising the failed channel that the respawn answers; it carries one ticket at a time
/// and pushes the balls it runs into.
/// </summary>
public class ParkourPlayer : SceneComponent
{
    public const string damageTag = "Damage";
    public const float DefaultLethalFallDistance = 15f;
    public const string LobbySceneName = "Lobby";
    public const float LobbyFloorHeight = -2.5f;

    // A landing this soon after a respawn is the respawn settling, not a fall.
    private const int LandingGraceFrames = 9;
    private const int DropGraceFrames = 10;

    // Set in the template.
    internal VoidEventChannel onCoinCollected;
    internal AudioSource spawnAudioSource;
    internal AudioSource failedAudioSource;
    internal AudioSource collectedAudioSource;
    internal IntVariable failCount;
    internal CharacterState movementState;
    internal CharacterState failedState;
    internal CharacterStateController controller;
    internal SceneObject visual;
    internal CharacterActor actor;
    internal TransformVariable playerTransform;
    internal float failHeightOffset;
    internal VoidEventChannel failedEvent;
    internal SceneObject spawnedFX;
    internal SceneObject failedFX;
    internal StringVariable currentElementName;
    internal float pushStrength;

    internal float lastBigCheckpointHeight;
    internal bool failed;
    internal int lastRespawn;
    internal float lethalFallDistance = DefaultLethalFallDistance;

    private GameAnalyticService _analyticsService;
    private float _peakAirY;
    private bool _wasGrounded = true;
    private TicketHint _ticketHint;
    private ItemTrigger selectedItemTrigger;
    private Action playCollected;
    private VoidEventChannel subscribedCoinChannel;

    public bool Failed => failed;

    public int LastRespawnFrame => lastRespawn;

    public ItemTrigger SelectedItemTrigger => selectedItemTrigger;

    /// <summary>The course and the checkpoints set it as the player passes a big checkpoint.</summary>
    public float LastBigCheckpointHeight
    {
        get => lastBigCheckpointHeight;
        set => lastBigCheckpointHeight = value;
    }

    protected override void Awake()
    {
        if (actor == null)
            actor = SceneObject.GetComponent<CharacterActor>();
        if (playerTransform != null)
            playerTransform.Value = Transform;
        if (onCoinCollected != null)
        {
            playCollected = PlayCollected;
            subscribedCoinChannel = onCoinCollected;
            subscribedCoinChannel.AddListener(playCollected);
        }
        _analyticsService = ServiceLocator.Get<GameAnalyticService>();
        _peakAirY = Transform.Position.Y;
    }

    protected override void OnDestroy()
    {
        if (subscribedCoinChannel != null)
            subscribedCoinChannel.RemoveListener(playCollected);
        subscribedCoinChannel = null;
    }

    public void Teleport(Transform point)
    {
        if (point == null)
            return;
        if (actor != null)
        {
            actor.Teleport(point.Position, point.Rotation);
            actor.Up = point.Up;
            if (actor.ConstrainRotation)
            {
                actor.UpDirectionReference = null;
                actor.ConstrainedUpDirection = point.Up;
            }
        }
        else
        {
            Transform.Position = point.Position;
        }
        ShowSpawnEffect();
    }

    public void Teleport(Vector3 point)
    {
        if (actor != null)
            actor.Teleport(point);
        else
            Transform.Position = point;
        ShowSpawnEffect();
    }

    /// <summary>Failure checks stay off from here until the respawn that follows the teleport.</summary>
    public void SafeTeleport(Vector3 point)
    {
        failed = true;
        Teleport(point);
    }

    public void OnRespawned()
    {
        lastRespawn = Time.FrameCount;
        Play(spawnAudioSource);
        failed = false;
        if (visual != null)
            visual.SetActive(true);
        _wasGrounded = true;
        _peakAirY = Transform.Position.Y;
        PickDownObject();
    }

    public void ForceGrounded()
    {
        if (actor != null)
            actor.ForceGrounded();
    }

    public void PickUpTicket(ItemTrigger trigger)
    {
        selectedItemTrigger = trigger;
        if (_ticketHint != null)
            _ticketHint.ShowHint();
    }

    public bool TicketDestinated(TicketDestination destination)
    {
        if (destination == null || selectedItemTrigger == null || destination.Source != selectedItemTrigger)
            return false;
        PickDownObject();
        return true;
    }

    public void SetTicketHint(TicketHint hint) => _ticketHint = hint;

    protected override void FixedUpdate()
    {
        if (failed)
            return;
        float y = Transform.Position.Y;
        if (y <= LobbyFloorHeight && SceneLoader.CurrentSceneName == LobbySceneName)
        {
            Teleport(Vector3.Zero);
            y = Transform.Position.Y;
        }
        if (CheckLethalFall(y))
            return;
        if (lastBigCheckpointHeight - y > failHeightOffset && Time.FrameCount - lastRespawn >= DropGraceFrames)
            Fail();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (failed || other == null || !other.SceneObject.CompareTag(damageTag))
            return;
        Fail();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision == null || collision.Collider == null)
            return;
        var ball = collision.Collider.SceneObject.GetComponent<SoccerBall>();
        if (ball == null || actor == null || actor.InputVelocity == Vector3.Zero)
            return;
        ball.PushTo((ball.Transform.Position - Transform.Position) * pushStrength);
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

    // The failure is taken before it is announced: a listener that respawns the player at once (the main
    // mode's death does) must find it failed, or the failure taken after it would hide the respawned player
    // and switch its failure checks off for good.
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
        if (currentElementName != null && !string.IsNullOrEmpty(currentElementName.Value) && _analyticsService != null)
            _analyticsService.NewDesignEvent("LEVEL_FAILED_ELEMENT_" + ElementEventName(currentElementName.Value));
        Play(failedAudioSource);
        failed = true;
        if (visual != null)
            visual.SetActive(false);
        if (failedFX != null)
        {
            failedFX.Transform.Position = Transform.Position;
            failedFX.SetActive(true);
        }
    }

    /// <summary>"Ramp Big (3)" reports as "RampBig": the copy number and the blanks are dropped.</summary>
    public static string ElementEventName(string elementName)
    {
        string name = elementName.Trim();
        int bracket = name.IndexOf('(');
        if (bracket >= 0)
            name = name[..bracket];
        return string.Concat(name.Where(c => !char.IsWhiteSpace(c)));
    }

    private void PickDownObject()
    {
        if (selectedItemTrigger == null)
            return;
        selectedItemTrigger.RespawnItem();
        selectedItemTrigger = null;
        if (_ticketHint != null)
            _ticketHint.HideHint();
    }

    private void ShowSpawnEffect()
    {
        if (spawnedFX == null)
            return;
        spawnedFX.Transform.Position = Transform.Position;
        spawnedFX.SetActive(true);
    }

    private void PlayCollected() => Play(collectedAudioSource);

    private static void Play(AudioSource source)
    {
        if (source != null)
            source.Play();
    }
}
