/*
 * Builds and runs a world's course part by part. Awake loads the saved progress, groups the
 * catalogue by type and subscribes to the channels; Start puts down the opening platform, moves
 * the player there and calls GenerateLevel. Each new part replaces the one before but keeps the
 * checkpoint the player stands on. A small checkpoint reports to OnCheckpointActivated, a closing
 * one to OnPlayerFinished, which saves and builds the next part. PlaceElement,
 * PlaceSmallCheckpoint and SpawnBigCheckpoint build on the last entries of the shared lists, so
 * the order in which they are called decides the layout.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.Navigation;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World.Bots;
using Game.Services;

namespace Game.Modes.Parkour;

/// <summary>
/// Runs one endless parkour world: keeps its way through the element catalogue in the save file, puts down
/// a start platform and builds the course a part at a time (elements with small checkpoints between them
/// and a big one at the end), links the bots' path nodes across pieces, sends follow bots ahead, turns the
/// course at fixed intervals, and answers the player's failure, skip and arrival.
/// </summary>
public class LevelManager : SceneComponent
{
    /// <summary>
    /// The world's name goes after this prefix but before the suffix below: a world named Ice is
    /// saved under LevelProgress_Ice and Ice_WAS_FINISHED. Changing either constant, or a world's
    /// name, leaves its existing saves unread.
    /// </summary>
    public const string ProgressKeyPrefix = "LevelProgress_";
    public const string FinishedKeySuffix = "_WAS_FINISHED";

    /// <summary>Raised first thing when a part is completed, in whichever world.</summary>
    public static event Action LevelCompleted;

    // World.
    public string worldName;
    public StringVariable currentWorldVariable;
    public bool generateLevels = true;
    public LevelsConfig levelsConfig;

    // Catalogue.
    public List<LevelElementEntry> elements = new();
    public List<LevelElementEntry> firstTimeElements = new();
    public Template checkpointTemplate;
    public Template coinTemplate;
    public Template botTemplate;

    // Tuning.
    public int partElementsCountMin = 1;
    public int partElementsCountMax = 2;
    public int oneDirectionSegmentLenght = 3;
    public float checkPointOffset;
    public float levelElementOffset;
    public float bigCheckpointOffset;
    public float maxDistanceToConnectPoints = 1f;
    public int maxFollowBots = 2;

    /// <summary>The course's walkable ground for the follow bots, rebuilt whenever a part is placed.</summary>
    public NavMeshSurface navMeshSurface;

    /// <summary>What the course's pieces are placed under (none: the scene's root).</summary>
    public Transform courseParent;

    // Variables and channels.
    public TransformVariable playerTransform;
    public IntVariable currentCheckpointIndex;
    public IntVariable totalCheckpoints;
    public IntVariable levelCompletedCount;
    public IntVariable coinCollectedCount;
    public StringVariable nextElementName;
    public StringListVariable activeLeaderboardsList;
    public List<string> levelLeaderboardsList = new();
    public VoidEventChannel onPlayerFailed;
    public VoidEventChannel onPlayerFinished;
    public VoidEventChannel skipCheckpointEvent;
    public VoidEventChannel teleportPlayerToCheckpoint;
    public VoidEventChannel checkpointChangedEvent;
    public UIVoidEventChannel showFailedPopup;
    public UIVoidEventChannel showVictoryPopup;
    public LevelCheckpointEvent onCheckpointActivated;
    public LevelElementTypeEvent onElementActivated;

    // Run state.
    private bool wasFinished;
    private int checkpointsActivated;
    private readonly Dictionary<LevelElementType, List<LevelElementEntry>> elementsMap = new();
    private readonly List<LevelElementType> elementTypes = new();
    /// <summary>
    /// For each type, the position in its elementsMap list of the next template to serve. It may
    /// equal the list's length, which PickElement turns into a reset to 0.
    /// </summary>
    private SerializedDictionary<LevelElementType, int> elementsIndexMap = new();
    private SerializedDictionary<LevelElementType, bool> elementsCompletedMap = new();
    private int lastElementTypeIndex;
    private int firstTimeElementIndex;
    private LevelDirection direction = LevelDirection.FORWARD;
    private LevelCheckpoint currentCheckpoint;
    /// <summary>
    /// Entry 0 is the checkpoint the part begins at. Once GenerateLevel has run, the last entry is
    /// the closing big one, and currentCheckpointIndex and totalCheckpoints count along this list.
    /// </summary>
    private readonly List<LevelCheckpoint> currentCheckpointList = new();
    private readonly List<LevelElement> currentElementList = new();
    /// <summary>
    /// The big checkpoints at the two ends of the part. GenerateLevel relies on entry 0 being the
    /// opening one when it links the path nodes.
    /// </summary>
    private readonly List<LevelCheckpoint> currentBigCheckpointsList = new();
    private LevelCheckpoint previousBigCheckpoint;
    private readonly List<ParkourFollowBot> followBots = new();
    private ParkourPlayer player;
    private GameAnalyticService analytics;
    private bool generated;

    private Action onFailed;
    private Action onFinished;
    private Action onSkip;
    private Action onTeleport;
    private Action<LevelCheckpoint> onActivated;

    public bool WasFinished => wasFinished;
    public LevelCheckpoint CurrentCheckpoint => currentCheckpoint;
    public IReadOnlyList<LevelCheckpoint> CurrentCheckpointList => currentCheckpointList;
    public IReadOnlyList<LevelElement> CurrentElementList => currentElementList;
    public IReadOnlyList<ParkourFollowBot> FollowBots => followBots;
    public IReadOnlyDictionary<LevelElementType, int> ElementsIndexMap => elementsIndexMap;
    public IReadOnlyDictionary<LevelElementType, bool> ElementsCompletedMap => elementsCompletedMap;
    public IReadOnlyList<LevelElementType> ElementTypes => elementTypes;
    public LevelDirection Direction => direction;
    public ParkourPlayer Player => player;

    /// <summary>The save file's progress key of a world.</summary>
    public static string ProgressKey(string world) => ProgressKeyPrefix + world;

    public static string FinishedKey(string world) => world + FinishedKeySuffix;

    /// <summary>Forgets every listener of the completion event: a new game in the same process starts clean.</summary>
    internal static void ResetStatics() => LevelCompleted = null;

    protected override void Awake()
    {
        analytics = ServiceLocator.Get<GameAnalyticService>();
        if (currentWorldVariable != null)
            currentWorldVariable.Value = worldName;
        var saver = Saver;
        wasFinished = saver != null && saver.TryGetBool(FinishedKey(worldName), out bool finished) && finished;
        LoadProgress(saver);
        foreach (var entry in elements)
        {
            if (entry == null)
                continue;
            // The saved maps are loaded before this loop, which only fills gaps: a type the save
            // does not know starts at index 0, while a saved index is kept.
            if (!elementsIndexMap.ContainsKey(entry.Type))
                elementsIndexMap[entry.Type] = 0;
            // The first entry of a type also fixes its turn, because elementTypes keeps the order
            // in which types first appear in the catalogue and PickElement goes round in that
            // order.
            if (!elementsMap.TryGetValue(entry.Type, out var list))
            {
                list = new List<LevelElementEntry>();
                elementsMap[entry.Type] = list;
                elementTypes.Add(entry.Type);
                if (!elementsCompletedMap.ContainsKey(entry.Type))
                    elementsCompletedMap[entry.Type] = false;
            }
            list.Add(entry);
        }
        onFailed = OnPlayerFailed;
        onFinished = OnPlayerFinished;
        onSkip = SkipCurrentCheckpointEvent;
        onTeleport = TeleportPlayerToCurrentCheckpoint;
        onActivated = OnCheckpointActivated;
        if (onPlayerFailed != null) onPlayerFailed.AddListener(onFailed);
        if (onCheckpointActivated != null) onCheckpointActivated.AddListener(onActivated);
        if (skipCheckpointEvent != null) skipCheckpointEvent.AddListener(onSkip);
        if (teleportPlayerToCheckpoint != null) teleportPlayerToCheckpoint.AddListener(onTeleport);
    }

    protected override void OnDestroy()
    {
        // The delegates stored by Awake are handed back here; a channel still holding one would go
        // on calling into a destroyed manager.
        if (onPlayerFailed != null) onPlayerFailed.RemoveListener(onFailed);
        if (onCheckpointActivated != null) onCheckpointActivated.RemoveListener(onActivated);
        if (skipCheckpointEvent != null) skipCheckpointEvent.RemoveListener(onSkip);
        if (teleportPlayerToCheckpoint != null) teleportPlayerToCheckpoint.RemoveListener(onTeleport);
        if (onPlayerFinished != null) onPlayerFinished.RemoveListener(onFinished);
    }

    protected override void Start()
    {
        if (playerTransform != null && playerTransform.Value != null)
            player = playerTransform.Value.SceneObject.GetComponent<ParkourPlayer>();
        var start = SpawnBigCheckpoint(LevelCompletedCount);
        // Without an opening platform nothing further is set up: no part is built, the player is
        // not moved and onPlayerFinished gets no listener.
        if (start == null)
            return;
        // Listed before it is activated, because activation can lead straight into
        // OnCheckpointActivated, where IndexOf must find it at 0 and not return -1.
        currentCheckpointList.Add(start);
        currentBigCheckpointsList.Add(start);
        currentCheckpoint = start;
        start.ActivateCheckpoint();
        if (player != null)
            player.LastBigCheckpointHeight = start.Transform.Position.Y;
        if (activeLeaderboardsList != null)
            activeLeaderboardsList.Value = levelLeaderboardsList;
        UIVictoryScreen.ForEachLeaderboard(levelLeaderboardsList, board => board.Update());
        TeleportPlayerToCurrentCheckpoint();
        if (generateLevels)
        {
            GenerateLevel();
            // Subscribed only after the opening platform was activated above. If that platform is
            // a closing checkpoint, its activation raises the finish channel, and an earlier
            // listener would count a part nobody has played.
            if (onPlayerFinished != null)
                onPlayerFinished.AddListener(onFinished);
        }
    }

    private static Saver Saver => GlobalData.Instance != null ? GlobalData.Instance.Saver : null;

    private int LevelCompletedCount => levelCompletedCount == null ? 0 : levelCompletedCount.Value;

    private void LoadProgress(Saver saver)
    {
        Log.Info("Load progress");
        if (saver == null || !saver.TryGetString(ProgressKey(worldName), out string json) || string.IsNullOrEmpty(json))
            return;
        try
        {
            var progress = SaveJson.Deserialize<LevelProgress>(json);
            if (progress == null)
                return;
            elementsIndexMap = progress.elementsIndexMap ?? new SerializedDictionary<LevelElementType, int>();
            elementsCompletedMap = progress.elementsCompletedMap ?? new SerializedDictionary<LevelElementType, bool>();
        }
        catch (Exception e)
        {
            // A damaged entry must not keep the world from starting: it starts from the beginning instead.
            Log.Warning("[LevelManager] Unreadable progress of " + worldName + ", starting afresh: " + e.Message);
            elementsIndexMap = new SerializedDictionary<LevelElementType, int>();
            elementsCompletedMap = new SerializedDictionary<LevelElementType, bool>();
        }
    }

    /// <summary>Builds the next part of the course from the big checkpoint the player stands on.</summary>
    public void GenerateLevel()
    {
        if (elements.Count == 0 && firstTimeElements.Count == 0)
        {
            Log.Error("[LevelManager] The element catalogue of " + worldName + " is empty: no part is built");
            return;
        }
        // Both checks come before anything is taken away, so a refused call leaves the present
        // part as it was.
        if (levelsConfig == null || levelsConfig.bigCheckpointTemplates.Count == 0)
        {
            Log.Error("[LevelManager] " + worldName + " has no big checkpoints: no part is built");
            return;
        }
        for (int i = 0; i < followBots.Count; i++)
            if (followBots[i] != null)
                Destroy(followBots[i].SceneObject);
        followBots.Clear();
        for (int i = 0; i < currentElementList.Count; i++)
            if (currentElementList[i] != null)
                TakeAway(currentElementList[i].SceneObject);
        currentElementList.Clear();
        if (currentCheckpointList.Count > 0)
        {
            // The last checkpoint listed is the one the finished part closed with, and the player
            // is standing on it. It survives the clearing and becomes entry 0 of the new part;
            // PlaceElement needs it as the anchor for the first piece.
            var standing = currentCheckpointList[currentCheckpointList.Count - 1];
            for (int i = 0; i < currentCheckpointList.Count - 1; i++)
                if (currentCheckpointList[i] != null)
                    TakeAway(currentCheckpointList[i].SceneObject);
            currentCheckpointList.Clear();
            currentCheckpointList.Add(standing);
        }
        // After the first part the list holds the start platform and the first closing checkpoint.
        // Dropping the former moves the latter to entry 0, so the new closing one added below
        // again makes a pair in course order.
        if (previousBigCheckpoint != null)
            currentBigCheckpointsList.Remove(previousBigCheckpoint);

        // One element is placed whatever n is, and the loop adds a small checkpoint and an element
        // until n is reached. With n at 3 the part reads element, checkpoint, element, checkpoint,
        // element, then the closing big checkpoint.
        int n = GameRandom.Range(partElementsCountMin, partElementsCountMax);
        PlaceElement();
        while (currentElementList.Count < n)
        {
            PlaceSmallCheckpoint();
            PlaceElement();
        }

        // Spawned after the last element, whose end point it is attached to. With no part
        // completed the start platform uses index 0 and this one index 1; after one completion the
        // count is 1 and the next closing one uses index 2.
        var closing = SpawnBigCheckpoint(LevelCompletedCount + 1);
        currentBigCheckpointsList.Add(closing);
        var first = currentBigCheckpointsList[0];
        var firstElement = currentElementList[0];
        var lastElement = currentElementList[currentElementList.Count - 1];
        ConnectPoints(lastElement.EndPathNodes, closing.StartPathNodes);
        ConnectPoints(first.EndPathNodes, firstElement.StartPathNodes);
        if (first.EndPathNodes.Count > 0 && firstElement.StartPathNodes.Count > 0)
        {
            var entry = firstElement.StartPathNodes[0];
            first.EndPathNodes[0].SetNextPoint(entry);
            // The links made by distance are replaced here: every end node of the opening
            // checkpoint is left with the first element's first start node as its successor,
            // however far away that is, so the bots' way into the new part does not depend on
            // maxDistanceToConnectPoints.
            foreach (var node in first.EndPathNodes)
            {
                node.DeletePoints();
                node.AddPoint(entry);
                node.SetNextPoint(entry);
            }
        }
        // Added without a distance test, so the path reaches the closing checkpoint even where
        // bigCheckpointOffset sets it further away than ConnectPoints allows.
        if (lastElement.EndPathNodes.Count > 0 && closing.StartPathNodes.Count > 0)
            lastElement.EndPathNodes[0].AddPoint(closing.StartPathNodes[0]);

        var last = currentCheckpointList[currentCheckpointList.Count - 1];
        last.nextCheckpoint = closing;
        lastElement.nextCheckpoint = closing;
        currentCheckpointList.Add(closing);
        // The opening checkpoint is not counted. A part of three elements lists four checkpoints,
        // the opening one, two small ones and the closing one, and gives a total of 3.
        if (totalCheckpoints != null)
            totalCheckpoints.Value = currentCheckpointList.Count - 1;
        // Overrides the height Start took from the opening platform: from here on the player
        // carries that of the checkpoint ahead.
        if (player != null)
            player.LastBigCheckpointHeight = closing.Transform.Position.Y;
        previousBigCheckpoint = currentBigCheckpointsList[0];
        // Comes after all pieces are placed and the old ones are inactive, since the surface is
        // built from what is in play at this moment.
        if (navMeshSurface != null)
            navMeshSurface.BuildNavMesh();
        generated = true;
    }

    // Destroying waits for the end of the frame: a piece leaves play at once so that the navigation rebuilt
    // over the new part does not sample the old one as well (which took twice as long and left ground that goes).
    private static void TakeAway(SceneObject piece)
    {
        piece.SetActive(false);
        Destroy(piece);
    }

    /// <summary>Whether a part has been built in this run.</summary>
    public bool Generated => generated;

    private LevelCheckpoint SpawnBigCheckpoint(int index)
    {
        var template = levelsConfig == null ? null : levelsConfig.GetBigCheckpointTemplate(index);
        if (template == null)
        {
            Log.Error("[LevelManager] No big checkpoint for index " + index);
            return null;
        }
        // No element yet means the world is just starting: the platform goes to the origin,
        // unturned. GenerateLevel places an element before it calls here, so closing checkpoints
        // take the branch below.
        if (currentElementList.Count == 0)
            return Instantiate(template, Vector3.Zero, Quaternion.Identity, courseParent).GetComponent<LevelCheckpoint>();
        var element = currentElementList[currentElementList.Count - 1];
        var position = element.EndPoint.Position + element.Transform.Forward * bigCheckpointOffset;
        var checkpoint = Instantiate(template, position, element.Transform.Rotation, courseParent).GetComponent<LevelCheckpoint>();
        ConnectPoints(element.EndPathNodes, checkpoint.StartPathNodes);
        return checkpoint;
    }

    private void PlaceElement()
    {
        var entry = PickElement();
        var checkpoint = currentCheckpointList[currentCheckpointList.Count - 1];
        // Position and rotation both come from the checkpoint, not from the element before it, so
        // a turn made by PlaceSmallCheckpoint carries over to every piece that follows.
        var position = checkpoint.EndPoint.Position + checkpoint.Transform.Forward * levelElementOffset;
        var element = Instantiate(entry.template, position, checkpoint.Transform.Rotation, courseParent).GetComponent<LevelElement>();
        ConnectPoints(checkpoint.EndPathNodes, element.StartPathNodes);
        // The catalogue entry and the spawned piece must both have coin points. One coin at most
        // is put on a piece, at a random point.
        if (entry.CoinPoints > 0 && coinTemplate != null && element.CoinPoints.Count > 0)
        {
            var point = element.CoinPoints[GameRandom.Range(0, element.CoinPoints.Count)];
            Instantiate(coinTemplate, point.Position, point.Rotation, point);
        }
        checkpoint.nextElement = element;
        currentElementList.Add(element);
    }

    private void PlaceSmallCheckpoint()
    {
        var element = currentElementList[currentElementList.Count - 1];
        var position = element.EndPoint.Position + element.Transform.Forward * checkPointOffset;
        var rotation = element.Transform.Rotation;
        int count = currentCheckpointList.Count;
        // count includes the part's opening checkpoint, so it starts at 1 for each part. With a
        // segment length of 3, counts 1 and 2 go straight on and 3 turns, which is the third small
        // checkpoint. A length of 0 would divide by zero in the remainder; its own test never
        // holds here, as the list is not empty, and the course stays straight.
        bool decide = oneDirectionSegmentLenght == 0 ? count == 0 : count % oneDirectionSegmentLenght == 0;
        if (decide)
        {
            // A course running forward turns a quarter to one side, by even chance: from a yaw of
            // 0, r at 0.7 gives 90 and r at 0.2 gives -90. A course already running sideways goes
            // back to the world's forward, so it never makes two side turns in a row and cannot
            // curl back over itself. direction outlives the part, so the alternation continues in
            // the next one.
            float r = GameRandom.Value;
            if (direction == LevelDirection.FORWARD)
            {
                float yaw = element.Transform.EulerAngles.Y;
                if (r >= 0.5f)
                {
                    rotation = QuaternionUtil.Euler(0f, yaw + 90f, 0f);
                    direction = LevelDirection.LEFT;
                }
                else
                {
                    rotation = QuaternionUtil.Euler(0f, yaw - 90f, 0f);
                    direction = LevelDirection.RIGHT;
                }
            }
            else
            {
                rotation = Quaternion.Identity;
                direction = LevelDirection.FORWARD;
            }
        }
        var checkpoint = Instantiate(checkpointTemplate, position, rotation, courseParent).GetComponent<LevelCheckpoint>();
        ConnectPoints(element.EndPathNodes, checkpoint.StartPathNodes);
        currentCheckpointList[currentCheckpointList.Count - 1].nextCheckpoint = checkpoint;
        element.nextCheckpoint = checkpoint;
        currentCheckpointList.Add(checkpoint);
    }

    /// <summary>The next element template: the first-time list in a world never finished, then the types in turn.</summary>
    public LevelElementEntry PickElement()
    {
        // Served in list order and only while the world has never been finished. OnPlayerFinished
        // sets wasFinished before it builds the next part, so that part already draws on the
        // types.
        if (!wasFinished && firstTimeElementIndex < firstTimeElements.Count)
            return firstTimeElements[firstTimeElementIndex++];
        if (lastElementTypeIndex >= elementTypes.Count)
            lastElementTypeIndex = 0;
        var type = elementTypes[lastElementTypeIndex];
        var list = elementsMap[type];
        elementsIndexMap.TryGetValue(type, out int index);
        // Templates of a type are first served in order, then at random. With three of them,
        // indexes 0, 1 and 2 are served and 3 is stored; at the type's next turn 3 is reset to 0
        // and the type is marked completed. The test also catches a saved index that lies beyond a
        // shortened list.
        if (index >= list.Count)
        {
            index = 0;
            elementsIndexMap[type] = 0;
            elementsCompletedMap[type] = true;
        }
        elementsCompletedMap.TryGetValue(type, out bool completed);
        LevelElementEntry entry;
        if (completed)
        {
            // The stored index is left alone here, so a completed type stays at random picks, in
            // later runs too once the flag has been saved.
            entry = list[GameRandom.Range(0, list.Count)];
        }
        else
        {
            entry = list[index];
            elementsIndexMap[type] = index + 1;
        }
        lastElementTypeIndex++;
        return entry;
    }

    /// <summary>Each node of <paramref name="from"/> gains as successors the nodes of <paramref name="to"/> near enough.</summary>
    public void ConnectPoints(List<PathNode> from, List<PathNode> to)
    {
        if (from == null || to == null)
            return;
        float max = maxDistanceToConnectPoints;
        // Links run one way, from a to b, and the limit is inclusive: at a maximum of 1, nodes
        // exactly 1 apart are linked. A node may gain several successors, or none.
        foreach (var a in from)
        foreach (var b in to)
            if (Vector3.Distance(a.Position, b.Position) <= max)
                a.AddPoint(b);
    }

    private void OnCheckpointActivated(LevelCheckpoint checkpoint)
    {
        currentCheckpoint = checkpoint;
        // Gives -1 for a checkpoint that is not in the present part.
        if (currentCheckpointIndex != null)
            currentCheckpointIndex.Value = currentCheckpointList.IndexOf(checkpoint);
        if (nextElementName != null)
            nextElementName.Value = checkpoint.nextElement != null ? checkpoint.nextElement.SceneObject.Name : string.Empty;
        if (checkpointChangedEvent != null)
            checkpointChangedEvent.Invoke();
        var next = checkpoint.nextCheckpoint;
        // The bot is put one checkpoint ahead of the player, but never on the closing one. In a
        // part of three elements, reaching the first small checkpoint sends a bot to the second,
        // and reaching the second sends none.
        if (next != null && currentCheckpointList.Count > 0 && next != currentCheckpointList[currentCheckpointList.Count - 1])
            SpawnFollowBot(next);
        if (checkpoint.nextElement != null && onElementActivated != null)
            onElementActivated.Invoke(checkpoint.nextElement.Type);
        if (!wasFinished)
        {
            // Counts over the whole run rather than per part, and stops once the world has been
            // finished; the number becomes part of the event's name.
            checkpointsActivated++;
            if (analytics != null)
                analytics.NewDesignEvent(string.Format("CHECKPOINT_ACTIVATED_{0}", checkpointsActivated));
        }
    }

    private void SpawnFollowBot(LevelCheckpoint next)
    {
        // Bots that have been destroyed are dropped first so that they do not use up places under
        // maxFollowBots. Going backwards keeps RemoveAt from shifting entries not yet visited.
        for (int i = followBots.Count - 1; i >= 0; i--)
            if (followBots[i] == null)
                followBots.RemoveAt(i);
        if (followBots.Count >= maxFollowBots || botTemplate == null)
            return;
        var point = next.TeleportPoint;
        var bot = Instantiate(botTemplate, point.Position, point.Rotation).GetComponent<ParkourFollowBot>();
        bot.SpawnAtCheckpoint(next);
        followBots.Add(bot);
    }

    private void OnPlayerFinished()
    {
        LevelCompleted?.Invoke();
        // The flag and the count must change before GenerateLevel runs below: the first ends the
        // use of firstTimeElements, the second chooses the next closing checkpoint.
        wasFinished = true;
        if (levelCompletedCount != null)
            levelCompletedCount.Value += 1;
        var saver = Saver;
        if (saver != null)
            saver.SetBool(FinishedKey(worldName), true);
        if (analytics != null)
        {
            analytics.NewDesignEvent("PARKOUR_LEVEL_COMPLETED", LevelCompletedCount);
            analytics.NewProgressionEvent(ProgressStatus.Complete, worldName, (coinCollectedCount == null ? 0 : coinCollectedCount.Value).ToString());
        }
        // Serialized before the next part is built, so the saved indexes cover the pieces up to
        // the checkpoint just reached. Had GenerateLevel run first, leaving the game now would
        // skip the templates it picked.
        string json = SaveJson.Serialize(new LevelProgress { elementsIndexMap = elementsIndexMap, elementsCompletedMap = elementsCompletedMap });
        if (saver != null)
            saver.SetString(ProgressKey(worldName), json);
        Log.Info("Saved data " + json);
        // Reset only after the progression event above has reported the coins of the finished
        // part.
        if (coinCollectedCount != null)
            coinCollectedCount.Value = 0;
        if (currentCheckpointIndex != null)
            currentCheckpointIndex.Value = 0;
        GenerateLevel();
        // The rebuild has made the checkpoint just reached entry 0. It is set by hand because a
        // closing checkpoint raises onPlayerFinished and not its activation event, so
        // OnCheckpointActivated does not run for it.
        currentCheckpoint = currentCheckpointList[0];
        if (showVictoryPopup != null)
            showVictoryPopup.Invoke();
    }

    private void OnPlayerFailed()
    {
        // Only shows the popup. The player is moved later, when the teleport or the skip channel
        // fires.
        if (showFailedPopup != null)
            showFailedPopup.Invoke();
    }

    private void SkipCurrentCheckpointEvent()
    {
        // Activation runs the usual handlers, which move currentCheckpoint on, so the teleport
        // below goes to the checkpoint skipped to. Skipping to the closing one finishes the part
        // and builds the next. With no next checkpoint the player just returns to the current one.
        if (currentCheckpoint != null && currentCheckpoint.nextCheckpoint != null)
            currentCheckpoint.nextCheckpoint.ActivateCheckpoint();
        TeleportPlayerToCurrentCheckpoint();
    }

    private void TeleportPlayerToCurrentCheckpoint()
    {
        if (player == null || currentCheckpoint == null)
            return;
        // The move comes first, so that the two calls after it act on the player at the checkpoint
        // and not at the place of the fall.
        player.Teleport(currentCheckpoint.TeleportPoint);
        player.OnRespawned();
        player.ForceGrounded();
    }
}
