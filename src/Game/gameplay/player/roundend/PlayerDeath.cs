using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.Characters;
using Engine.Tweening;
using Game.Core;
using Game.Gameplay.World;
using Game.Services;
using Game.UI.Windows.DeathPanel;

namespace Game.Gameplay.Player;

/// <summary>
/// The player's death: moves the player back to its reset point (or a random lava-safe point), drops the
/// worn parts when asked, reports the kill, and gives control back half a second later. It also answers
/// the "fell out of the level" channel when no checkpoint manager handles it.
/// </summary>
public class PlayerDeath : SceneComponent, ICataclysmVictim, IPlayerDeath
{
    public const float ControlBackDelay = 0.5f;

    // Set by the template.
    internal Body playerBody;
    internal BoolVariable isShieldBoosterOn;
    internal VoidEventChannel playerDeathByFallingEvent;
    internal ParkourPlayer parkourPlayer;
    internal CharacterActor actor;
    internal PlayerController _playerController;

    private Vector3 _playerResetPoint;
    private readonly List<Vector3> _lavaSafeResetPoints = new();
    private Action onPlayerFalls;
    private Action enableActor;
    private VoidEventChannel subscribedFallChannel;

    public bool IsShieldBoosterOn => isShieldBoosterOn != null && isShieldBoosterOn.Value;

    public bool IsRoundWon => _playerController != null && _playerController.IsRoundWon;

    public Vector3 PlayerResetPoint => _playerResetPoint;

    public IReadOnlyList<Vector3> LavaSafeResetPoints => _lavaSafeResetPoints;

    /// <summary>Given by the factory when it makes the player: the spawn position is the reset point.</summary>
    public void Construct(Vector3 playerResetPoint, List<Vector3> lavaSafeResetPoints)
    {
        _playerResetPoint = playerResetPoint;
        _lavaSafeResetPoints.Clear();
        if (lavaSafeResetPoints != null)
            _lavaSafeResetPoints.AddRange(lavaSafeResetPoints);
        if (playerDeathByFallingEvent != null && subscribedFallChannel == null)
        {
            onPlayerFalls ??= OnPlayerFalls;
            subscribedFallChannel = playerDeathByFallingEvent;
            subscribedFallChannel.AddListener(onPlayerFalls);
        }
    }

    public void KillPlayer(Cataclysm killedBy, bool safeRespawn, bool isDropAllParts)
    {
        if (IsShieldBoosterOn || IsRoundWon)
            return;
        var characterActor = Actor();
        if (characterActor != null)
            characterActor.Enabled = false;
        if (isDropAllParts && playerBody != null)
            playerBody.DropAllParts();

        MoveTo(safeRespawn ? SafePoint() : _playerResetPoint);

        var flying = Flying();
        if (flying == null || !flying.IsFlying)
        {
            enableActor ??= EnableActor;
            Tween.DelayedCall(ControlBackDelay, enableActor, ignoreTimeScale: true).SetLink(this);
        }

        string name = killedBy.ToString();
        Log.Info("<color=yellow>" + name + "</color>");
        var analytics = ServiceLocator.Get<GameAnalyticService>();
        if (analytics != null)
            analytics.NewDesignEvent("Cataclysm:" + name + ":KillPlayer");
        EventBus.Execute(new PlayerKilledByCataclysmEvent(killedBy));
    }

    /// <summary>Ends a flight and switches the inventory bar's vehicle item off with it, so no item stays lit.</summary>
    public void StopFlyingAndVehicle()
    {
        var flying = Flying();
        if (flying == null)
            return;
        if (flying.InventoryItem is Game.UI.Hud.InventoryItem item && item != null && item.IsEnabled)
            item.Disable();
        flying.DisableFlying();
    }

    /// <summary>The fall-death channel: the checkpoint manager respawns the player when there is one.</summary>
    public void OnPlayerFalls()
    {
        if (CheckpointManager.Instance != null)
            return;
        Log.Info("PLAYER SPAWNING ON DEATH");
        if (parkourPlayer != null)
            parkourPlayer.OnRespawned();
        MoveTo(_playerResetPoint);
    }

    protected override void OnDestroy()
    {
        if (subscribedFallChannel != null && onPlayerFalls != null)
            subscribedFallChannel.RemoveListener(onPlayerFalls);
        subscribedFallChannel = null;
    }

    // A level without lava-safe points sends the player to the reset point instead of failing the kill.
    private Vector3 SafePoint()
        => _lavaSafeResetPoints.Count == 0 ? _playerResetPoint : _lavaSafeResetPoints[GameRandom.Range(0, _lavaSafeResetPoints.Count)];

    private void MoveTo(Vector3 position)
    {
        var characterActor = Actor();
        if (characterActor != null)
        {
            characterActor.Velocity = Vector3.Zero;
            characterActor.Teleport(position);
            return;
        }
        var body = SceneObject.GetComponent<Rigidbody>();
        if (body != null)
            body.MovePosition(position);
        else
            Transform.Position = position;
    }

    private void EnableActor()
    {
        var characterActor = Actor();
        if (characterActor != null)
            characterActor.Enabled = true;
    }

    private CharacterActor Actor()
    {
        if (actor == null)
            actor = SceneObject.GetComponent<CharacterActor>();
        return actor;
    }

    private Flying Flying()
    {
        var controller = _playerController;
        if (controller != null && controller.flying != null)
            return controller.flying;
        return SceneObject.GetComponent<Flying>();
    }
}
