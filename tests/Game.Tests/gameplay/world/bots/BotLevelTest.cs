/*
 * Gives the bot tests a booted level, a way to spawn bots and a recorder for what each bot does. A
 * test calls BootLevel first, since Spawn, Node and the time helpers all need the running game,
 * and then advances time with Seconds or RunFor. Bot listens to the follower's and the actor's
 * events, so tests can check the whole sequence of targets and teleports and not just the last
 * state.
 */
using System.Numerics;
using Engine;
using Engine.Characters;
using Game.Content;
using Game.Gameplay.World.Bots;
using Game.Tests.Core;

namespace Game.Tests.Gameplay.World.Bots;

/// <summary>Boots the bot test level in the headless game, one physics step per frame, and spawns bots on it.</summary>
public abstract class BotLevelTest : CoreTestBase
{
    private protected GameBoot Game { get; private set; }

    /// <summary>
    /// The tune callback runs after the boot because its indexer looks nodes up in the loaded
    /// scene.
    /// </summary>
    protected void BootLevel(Action<PathNodeSetup> tune = null)
    {
        Game = new GameBoot(BotPathTestLevel.SceneName);
        Game.Host.FrameSeconds = 0.02f;
        tune?.Invoke(new PathNodeSetup());
    }

    /// <summary>
    /// Throwing on an unknown name makes a misspelt node fail here and not as a null later in the
    /// test.
    /// </summary>
    protected static PathNode Node(string name) => BotPathTestLevel.FindNode(name) ?? throw new InvalidOperationException($"no node {name}");

    protected Bot Spawn(Vector3 position, string firstTarget, string name = "bot")
    {
        var root = EngineObject.Instantiate(Templates.Get(PathFollowerBotTemplate.Name), position, Quaternion.Identity, null);
        root.Name = name;
        // The recorder must exist before SetTargetPoint, or the first target would be missing from
        // Targets.
        var bot = new Bot(root);
        bot.Follower.debug = true;
        bot.Follower.SetTargetPoint(Node(firstTarget));
        return bot;
    }

    protected void Seconds(float seconds) => Game.Host.StepSeconds(seconds);

    /// <summary>
    /// Rounds up to whole frames: 0.05 s at 0.02 s a frame allows 3 frames. The result is false if
    /// the condition was not met in that time.
    /// </summary>
    protected bool RunFor(float seconds, Func<bool> until) => Game.Host.RunUntil(until, (int)MathF.Ceiling(seconds / Game.Host.FrameSeconds));

    public override void Dispose()
    {
        // Game is still null when the boot itself failed.
        if (Game != null) Game.Dispose();
        base.Dispose();
    }

    /// <summary>Lets a test change the authored nodes before any bot is spawned.</summary>
    protected sealed class PathNodeSetup
    {
        public PathNode this[string name] => Node(name);
    }

    /// <summary>A spawned bot with the targets it took and the recovery teleports it made (hops excluded).</summary>
    protected sealed class Bot
    {
        public Bot(SceneObject root)
        {
            Root = root;
            Actor = root.GetComponent<CharacterActor>();
            Follower = root.GetComponent<AIFollowPathBehaviour>();
            Follower.OnTargetPointChanged += () => Targets.Add(Follower.targetPoint == null ? "-" : Follower.targetPoint.Name);
            Actor.OnTeleport += (_, _) =>
            {
                // A teleport during a hop only marks the bot as having hopped. Others are counted,
                // including those a test makes itself through Actor.
                if (!Follower.IsHopping) Teleports++;
                else Hopped = true;
            };
        }

        public SceneObject Root { get; }
        public CharacterActor Actor { get; }
        public AIFollowPathBehaviour Follower { get; }
        public List<string> Targets { get; } = new();
        public int Teleports { get; private set; }
        public bool Hopped { get; private set; }
        public Vector3 Position => Actor.Position;
        public string Target => Follower.targetPoint == null ? "-" : Follower.targetPoint.Name;
    }
}
