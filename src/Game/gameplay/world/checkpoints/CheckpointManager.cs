/*
 * Keeps the highest checkpoint index reached under saveKey, and both respawns and the question of
 * what still counts are decided from it. Awake gives each trigger this manager and its array
 * position, so the array order is the course order. Start settles the key, places the player,
 * closes the reached triggers and starts the reward wait. A trigger the player enters calls
 * ActivateCheckpoint, which saves, pays and then activates that trigger. The failure channel leads
 * to a respawn, and LoadMenuOnTrigger.OnLoaded wipes the progress.
 */
using System.Collections;
using BrantelFramework;
using Engine;
using Engine.Storage;
using Game.Core;
using Game.Gameplay.Player;

namespace Game.Gameplay.World;

/// <summary>
/// The level's course: remembers the highest checkpoint reached in the preferences store and puts the
/// player back on it at the start, after a failure and whenever the boss or a respawn trigger asks. While
/// one exists it, not the player's death, handles a fall out of the level. Checkpoints count only upwards:
/// reaching a later one first skips the earlier ones for good.
/// </summary>
public class CheckpointManager : BaseCheckpointRewardManager
{
    public const string DefaultSaveKey = "LastCheckpointIndex";

    public static CheckpointManager Instance { get; private set; }

    internal static void ResetInstance() => Instance = null;

    internal CheckpointTrigger[] checkpoints = Array.Empty<CheckpointTrigger>();
    internal bool ignoreSavedProgress;
    internal string saveKeyPostfix = string.Empty;
    internal VoidEventChannel failedEvent;
    internal string saveKey = DefaultSaveKey;

    private Action resetProgress;
    private Action onPlayerFailed;
    /// <summary>
    /// The channel the listener was added to, so OnDisable removes it from the same one even if
    /// failedEvent was reassigned meanwhile.
    /// </summary>
    private VoidEventChannel subscribedFailedEvent;

    public string SaveKey => saveKey;

    public IReadOnlyList<CheckpointTrigger> Checkpoints => checkpoints;

    /// <summary>
    /// The default of -1 means nothing reached; it lies below every valid index, so checkpoint 0
    /// can still count.
    /// </summary>
    public int StoredIndex => Prefs.GetInt(saveKey, -1);

    /// <summary>"LastCheckpointIndex", or with a postfix "LastCheckpointIndex_" + postfix.</summary>
    public static string KeyFor(string baseKey, string postfix)
        => string.IsNullOrEmpty(postfix) ? baseKey : baseKey + "_" + postfix;

    /// <summary>Where a respawn puts the player for a stored index.</summary>
    public static int RespawnIndex(bool ignoreSaved, int stored, int count)
        => ignoreSaved || stored < 0 || stored >= count ? 0 : stored;

    /// <summary>Whether reaching <paramref name="index"/> counts with <paramref name="stored"/> saved.</summary>
    public static bool Counts(int index, int stored, int count)
        => index >= 0 && index < count && stored < index;

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
            Destroy(SceneObject);
        else
            Instance = this;
        InitializeTriggers();
    }

    protected override void OnEnable()
    {
        resetProgress ??= ResetProgress;
        LoadMenuOnTrigger.OnLoaded += resetProgress;
        if (failedEvent != null)
        {
            onPlayerFailed ??= OnPlayerFailed;
            subscribedFailedEvent = failedEvent;
            subscribedFailedEvent.AddListener(onPlayerFailed);
        }
    }

    protected override void OnDisable()
    {
        // The base call drops the quest subscription; without it the controller would go on
        // calling a disabled manager.
        base.OnDisable();
        LoadMenuOnTrigger.OnLoaded -= resetProgress;
        if (subscribedFailedEvent != null)
            subscribedFailedEvent.RemoveListener(onPlayerFailed);
        subscribedFailedEvent = null;
    }

    protected override void OnDestroy()
    {
        // Only the registered manager clears the slot, so destroying a duplicate leaves the first
        // one in place.
        if (Instance == this)
            Instance = null;
    }

    protected override void Start()
    {
        // Must come first, since the calls below read StoredIndex through this key. It rewrites
        // its own input, so it may run only once: with postfix "A" a second run would give
        // "LastCheckpointIndex_A_A".
        saveKey = KeyFor(saveKey, saveKeyPostfix);
        SetPlayerToCheckpoint();
        DisableReachedCheckpoints();
        StartRewardInitialization();
    }

    public void InitializeTriggers()
    {
        for (int i = 0; i < checkpoints.Length; i++)
        {
            if (checkpoints[i] == null)
                continue;
            checkpoints[i].SetManager(this);
            checkpoints[i].SetIndex(i);
        }
    }

    public void SetPlayerToCheckpoint()
    {
        var player = Player();
        // With 5 checkpoints, a stored 3 gives 3, while -1 or 7 gives 0. An empty course also
        // gives 0, which the bounds check below turns away.
        int index = RespawnIndex(ignoreSavedProgress, StoredIndex, checkpoints.Length);
        if (player == null || index >= checkpoints.Length || checkpoints[index] == null)
            return;
        var point = checkpoints[index].Transform.Position;
        player.LastBigCheckpointHeight = point.Y;
        player.SafeTeleport(point);
        player.ForceGrounded();
        player.OnRespawned();
        Log.Info(string.Format("[CheckpointManager] Player teleported to checkpoint {0}", index));
    }

    public void OnPlayerFailed()
    {
        var player = Player();
        int index = RespawnIndex(ignoreSavedProgress, StoredIndex, checkpoints.Length);
        if (player == null || index >= checkpoints.Length || checkpoints[index] == null)
            return;
        player.Teleport(checkpoints[index].Transform.Position);
        player.ForceGrounded();
        // The move happens at once, but OnRespawned is held back until the fixed-update wait has
        // passed.
        StartRoutine(RespawnAfterStep(player));
    }

    private static IEnumerator RespawnAfterStep(ParkourPlayer player)
    {
        yield return new WaitForFixedUpdate();
        // The player may have been destroyed during the wait.
        if (player == null)
            yield break;
        player.OnRespawned();
        Log.Info("[CheckpointManager] Player respawned.");
    }

    public void ActivateCheckpoint(int index)
    {
        // With 2 stored out of 5, entering 1 or 2 does nothing and entering 4 counts. Then 3 is
        // refused, so a skipped checkpoint never pays.
        if (!Counts(index, StoredIndex, checkpoints.Length))
            return;
        // Stored before the reward and the trigger's event, so a listener that reads StoredIndex
        // already sees the new value.
        Prefs.SetInt(saveKey, index);
        Prefs.Save();
        var player = Player();
        if (player != null && checkpoints[index] != null)
            player.LastBigCheckpointHeight = checkpoints[index].Transform.Position.Y;
        GiveReward();
        Log.Info(string.Format("[CheckpointManager] Checkpoint {0} активовано", index));
        if (checkpoints[index] != null)
            checkpoints[index].Activate();
    }

    public void DisableReachedCheckpoints()
    {
        int stored = StoredIndex;
        // Closes the skipped checkpoints below the stored one too. A stored -1 closes none, and an
        // index saved for a longer course stops at the end of the array.
        for (int i = 0; i <= stored && i < checkpoints.Length; i++)
        {
            if (checkpoints[i] != null)
                checkpoints[i].ActivateSilently();
        }
    }

    public void ResetProgress()
    {
        // Both halves are needed: with the old index kept, Counts would refuse the reopened
        // triggers, and triggers left activated would ignore the player.
        Prefs.DeleteKey(saveKey);
        for (int i = 0; i < checkpoints.Length; i++)
        {
            if (checkpoints[i] != null)
                checkpoints[i].ResetState();
        }
    }

    public override void RefreshRewardVisuals()
    {
        for (int i = 0; i < checkpoints.Length; i++)
        {
            if (checkpoints[i] != null)
                checkpoints[i].ApplyRewardVisual(activeRewardType);
        }
    }

    /// <summary>
    /// Looked up afresh on each call, and null while the factory has no player; callers then skip
    /// their player steps.
    /// </summary>
    private static ParkourPlayer Player()
    {
        var factory = ServiceLocator.Get<GameFactory>();
        if (factory == null || factory.Player == null)
            return null;
        return factory.Player.GetComponent<ParkourPlayer>();
    }
}
