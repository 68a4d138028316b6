/*
 * Plays 180 seconds of the first episode once and gathers what the bots did into counters and
 * lists. The constructor boots the menu and calls Record, which starts the round, places the
 * player, subscribes to the cataclysm events and steps the host. After each step Observe compares
 * the bots with the sets kept from earlier frames, so that a lasting state is counted once when it
 * begins, and every fifteenth frame ObservePairs samples the physics contacts. The results are
 * complete when the constructor returns, and the booted game stays alive until Dispose.
 */
using System.Numerics;
using Engine;
using Engine.Characters;
using Engine.Navigation;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World;
using Game.Gameplay.World.Bots;
using Game.Tests.Core.States;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Gameplay.World.Bots;

/// <summary>
/// Three minutes of the first episode, booted through the real menu with a fixed seed and with the remote
/// bot settings that let bots fight, take parts and react to cataclysms. The player waits on the bots'
/// loop wearing a few parts and goes back there after each cataclysm. What the bots did is recorded once,
/// frame by frame, for the tests to read.
/// </summary>
public sealed class EpisodeOneBotsRun : IDisposable
{
    public const float Seconds = 180f;
    public const float ReactionMax = 3f;

    /// <summary>
    /// Sent as a string inside the remote JSON. It asks for 37 bots in phase one and turns on
    /// abilities, body part pickup and the cataclysm reaction.
    /// </summary>
    private const string BotSettings = """{"version":"","IsCanUseAbility":true,"IsCanUseBoosters":true,"IsCanTakeBodyPart":true,"IsHaveReactionCataclysm":true,"MinUseAbilityCD":3,"MinValueTimeReactionCataclysm":1,"MaxValueTimeReactionCataclysm":3,"ChangeUseAbility":50,"CountSpawnBotsPhaseOne":37,"CountSpawnBotsPhaseTwo":37,"CountSpawnBotsRedGreen":12,"CountSpawnBotsBaby":38,"IsUseRandomHead":true,"ChanceToUseBooster":50,"BoosterUseDelay":50,"TimeUseBooster":20,"MaxUseAbilityCD":5}""";

    /// <summary>
    /// Holds each bot ever tracked and is never pruned, so a bot missing from it has just spawned.
    /// </summary>
    private readonly HashSet<BotController> _known = new();
    private readonly List<BotController> _alive = new();
    /// <summary>
    /// Start positions of bots that have not yet walked far enough. An entry is removed once its
    /// bot is counted.
    /// </summary>
    private readonly Dictionary<AIFollowPathBehaviour, Vector3> _firstPositions = new();
    private readonly HashSet<AIFollowPathBehaviour> _hopping = new();
    /// <summary>
    /// Rebuilt each frame: which follower was seen on which link in that frame.
    /// </summary>
    private readonly Dictionary<OffMeshLink, AIFollowPathBehaviour> _crossing = new();
    private readonly HashSet<TakerBotBodyPart> _coolingDown = new();
    private bool _hitThisFrame;
    private bool _killedThisFrame;
    /// <summary>
    /// Time of the last cataclysm end that no returning bot has answered yet, or -1 when there is
    /// none.
    /// </summary>
    private float _lastEnd = -1f;
    /// <summary>
    /// Negative until the first alert and never reset, so refuge targets count from that alert to
    /// the end of the run.
    /// </summary>
    private float _lastAlert = -1f;

    public EpisodeOneBotsRun()
    {
        var remote = new JObject { ["BaseBotsConfig"] = BotSettings };
        Boot = new MenuBoot(remote.ToString());
        try
        {
            Record();
        }
        catch
        {
            // A constructor that throws hands out no object, so nobody else could dispose the
            // booted game.
            Dispose();
            throw;
        }
    }

    internal MenuBoot Boot { get; }

    public int ExpectedBots { get; private set; }
    public int SpawnedAtStart { get; private set; }
    /// <summary>
    /// Starts at the largest value so that the first observed count replaces it.
    /// </summary>
    public int FewestAlive { get; private set; } = int.MaxValue;
    public int BotsThatWalked { get; private set; }
    public int NodesReached { get; private set; }
    public int Hops { get; private set; }
    public List<string> SharedLinks { get; } = new();
    public int Alerts { get; private set; }
    public int Ends { get; private set; }
    public int FledBots { get; private set; }
    public int RemovedBots { get; private set; }
    /// <summary>For each end of a cataclysm that left bots to bring back: seconds until the first came back.</summary>
    public List<float> RespawnDelays { get; } = new();
    public int PartsKnockedOffPlayer { get; private set; }
    public int PartsTakenByBots { get; private set; }
    /// <summary>Touching pairs seen of a bot's reach with a part on the ground.</summary>
    public int ReachPartPairs { get; private set; }
    /// <summary>Touching pairs seen of a bot's reach or a ground part with anything it should not meet.</summary>
    public List<string> StrayPairs { get; } = new();
    public IEnumerable<string> Errors => Boot.Log.Errors;

    private void Record()
    {
        Assert.True(Boot.RunUntilMenu());
        Boot.Ui.Click("Phase1Button");
        Assert.True(Boot.Host.RunUntil(() => Boot.Machine.CurrentStateId == GameStateIdentifierMap.PhaseOneInProgressState, 600));
        var spawner = ServiceLocator.Get<BotsSpawnersController>();
        ExpectedBots = spawner.MaxCountBots;
        var factory = ServiceLocator.Get<GameFactory>();
        var refuges = Refuges();
        var post = PathNodeNamed("Node 2").Position;
        PutPlayerAt(factory, post);
        var playerBody = factory.PlayerBody;
        // The player wears three parts so that the bots' hits have something to knock off.
        foreach (var slot in new[] { PartType.LeftHand, PartType.RightHand, PartType.LeftLeg })
            playerBody.AttachPlayerBodyPart(new BodyPart(slot, BodyType.Green), false);
        factory.Player.GetComponent<DamageHandler>().OnTakeDamage += () => _hitThisFrame = true;
        // The delegates are kept in variables because the same instances must be passed to
        // RemoveListener after the run.
        Action<IEventBusEvent> onKill = _ => _killedThisFrame = true;
        Action<IEventBusEvent> onAlert = _ => { Alerts++; _lastAlert = Now(); };
        Action<IEventBusEvent> onEnd = _ => { Ends++; _lastEnd = Now(); };
        EventBus.AddListener<PlayerKilledByCataclysmEvent>(onKill);
        EventBus.AddListener<OnAllertCataclysmEvent>(onAlert);
        EventBus.AddListener<EndCataclysmEvent>(onEnd);

        var bots = EngineObject.FindObjectsOfType<BotController>();
        // Has to be set before the Track calls, which use it to tell the first wave from later
        // bots.
        SpawnedAtStart = bots.Count;
        foreach (var bot in bots) Track(bot, refuges);
        var fled = new HashSet<AIFollowPathBehaviour>();
        int frames = (int)(Seconds / Boot.Host.FrameSeconds);
        var manager = factory.CataclysmManager;
        for (int f = 0; f < frames; f++)
        {
            int before = PlacedCount(playerBody);
            // The flags are cleared right before the step, so after it they describe this frame
            // alone.
            _hitThisFrame = _killedThisFrame = false;
            Boot.Host.Step();
            // A loss counts only when the player took damage in the same frame and was not killed
            // by a cataclysm. Several parts lost in one frame count as one.
            if (_hitThisFrame && !_killedThisFrame && PlacedCount(playerBody) < before) PartsKnockedOffPlayer++;
            // After a cataclysm the player walks back to the bots' loop.
            if (manager.RunningCount == 0 && Vector3.Distance(factory.Player.Transform.Position, post) > 4f) PutPlayerAt(factory, post);
            Observe(refuges, fled);
            // Contacts are only sampled, so a pair that keeps touching is counted again at each
            // sample.
            if (f % 15 == 0) ObservePairs();
        }
        FledBots = fled.Count;
        // The bus would otherwise go on calling into this finished run.
        EventBus.RemoveListener<PlayerKilledByCataclysmEvent>(onKill);
        EventBus.RemoveListener<OnAllertCataclysmEvent>(onAlert);
        EventBus.RemoveListener<EndCataclysmEvent>(onEnd);
    }

    private void Observe(HashSet<PathNode> refuges, HashSet<AIFollowPathBehaviour> fled)
    {
        // A destroyed bot reads as null: it was removed by a cataclysm.
        RemovedBots += _alive.RemoveAll(b => b == null);
        var bots = EngineObject.FindObjectsOfType<BotController>();
        FewestAlive = Math.Min(FewestAlive, bots.Count);
        bool cameBack = false;
        foreach (var bot in bots)
            if (!_known.Contains(bot)) { Track(bot, refuges); cameBack = true; }
        if (cameBack && _lastEnd >= 0f)
        {
            // Only the first return after an end is timed. With an end at 60.0 and bots back at
            // 63.0 and 63.1, one delay of 3.0 is stored, and the reset to -1 skips the second.
            RespawnDelays.Add(Now() - _lastEnd);
            _lastEnd = -1f;
        }
        _crossing.Clear();
        foreach (var bot in bots)
        {
            var follower = bot._aifollow;
            // The set keeps a bot that heads for refuges in many frames from counting more than
            // once.
            if (_lastAlert >= 0f && refuges.Contains(follower.targetPoint)) fled.Add(follower);
            if (follower.IsHopping)
            {
                // Add succeeds only in the first frame of a hop, so a hop over many frames counts
                // once.
                if (_hopping.Add(follower)) Hops++;
                // Looked up before this follower is entered, so a hit means another bot is on the
                // same link in this very frame.
                if (_crossing.TryGetValue(follower.HopLink, out var other) && other != follower)
                    SharedLinks.Add($"{follower.HopLink.Name} by {other.Name} and {follower.Name} at {Now():F2}s");
                _crossing[follower.HopLink] = follower;
            }
            else
            {
                _hopping.Remove(follower);
            }
            var taker = bot._takerBodyPart;
            // Entering the cooldown is read as one part taken. The taker leaves the set when the
            // cooldown ends, so its next part counts again.
            if (taker.IsCoolingDown) { if (_coolingDown.Add(taker)) PartsTakenByBots++; }
            else _coolingDown.Remove(taker);
            if (_firstPositions.TryGetValue(follower, out var first) && Vector3.Distance(first, follower.Transform.Position) > 3f)
            {
                _firstPositions.Remove(follower);
                BotsThatWalked++;
            }
        }
    }

    private void ObservePairs()
    {
        foreach (var pair in PhysicsWorld.Of(Boot.Host.World).TouchingPairs)
        {
            int a = pair.A.SceneObject.Layer, b = pair.B.SceneObject.Layer;
            // Either side of a pair may be the reach or the part. Reach with ground part is the
            // wanted contact; reach with anything else, or a part with a bot, is stray; a part
            // lying on the floor is ignored.
            bool reach = a == Content.PartLayers.PartTaker || b == Content.PartLayers.PartTaker;
            bool part = a == Content.PartLayers.GroundPart || b == Content.PartLayers.GroundPart;
            if (reach && part) ReachPartPairs++;
            else if (reach || (part && (a == Content.PathFollowerBotTemplate.BotLayer || b == Content.PathFollowerBotTemplate.BotLayer)))
                if (StrayPairs.Count < 10) StrayPairs.Add($"{pair.A.SceneObject.Name} with {pair.B.SceneObject.Name} at {Now():F2}s");
        }
    }

    private void Track(BotController bot, HashSet<PathNode> refuges)
    {
        _known.Add(bot);
        var follower = bot._aifollow;
        // With 37 bots at the start, the first 37 tracked get a start position and a respawned
        // 38th does not, so BotsThatWalked measures the first wave.
        if (SpawnedAtStart == 0 || _known.Count <= SpawnedAtStart) _firstPositions[follower] = follower.Transform.Position;
        // Counts each change of target, for respawned bots as well as the first wave.
        follower.OnTargetPointChanged += () => NodesReached++;
        _alive.Add(bot);
    }

    private float Now() => Time.GameTime;

    private static void PutPlayerAt(GameFactory factory, Vector3 at)
    {
        var actor = factory.Player.GetComponent<CharacterActor>();
        // Clears the speed from before the move so that it does not carry the player away from the
        // new place.
        actor.Velocity = Vector3.Zero;
        actor.Teleport(at + new Vector3(0f, 0.1f, 0f));
    }

    private static int PlacedCount(Body body)
    {
        int n = 0;
        foreach (var place in body.BodyPartPlaces.Values) if (place.IsPlaced) n++;
        return n;
    }

    private static PathNode PathNodeNamed(string name)
    {
        foreach (var node in EngineObject.FindObjectsOfType<PathNode>())
            if (node.Name == name) return node;
        // A missing node ends the run here instead of leaving the player at a wrong place.
        throw new InvalidOperationException("no node " + name);
    }

    private static HashSet<PathNode> Refuges()
    {
        var refuges = new HashSet<PathNode>();
        foreach (var node in EngineObject.FindObjectsOfType<PathNode>())
            if (node.Name.StartsWith("Refuge", StringComparison.Ordinal)) refuges.Add(node);
        return refuges;
    }

    public void Dispose() => Boot.Dispose();
}
