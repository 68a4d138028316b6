using System.Numerics;
using Engine;
using Engine.Navigation;
using Game.Content;
using Game.Core;
using Game.Gameplay.World;
using Game.Gameplay.World.Bots;
using Game.Tests.Core.States;
using Game.Tests.Gameplay.Player.Death;

namespace Game.Tests.Gameplay.World.Bots;

/// <summary>
/// The bots of a real first-episode round with the served remote values (their reaction on, with its few
/// seconds of delay) against the wave and the lava: the ones that reach a corner's refuge in time wait
/// there and outlive the cataclysm, the ones still on the ground are removed.
/// </summary>
public sealed class BotRefugeTests
{
    /// <summary>What became of the bots alive at one cataclysm's alert, read at its end.</summary>
    private sealed class Outcome
    {
        public readonly List<BotController> AtAlert = new();
        public readonly List<string> Survivors = new();
        /// <summary>Bots still alive and on the ground where the cataclysm had already swept.</summary>
        public readonly List<string> SparedOnTheGround = new();
        public readonly HashSet<BotController> Swept = new();
        /// <summary>Where each bot stood at the last look, and whether the wave was still behind it then.</summary>
        public readonly Dictionary<BotController, (Vector3 At, bool Ahead)> Last = new();
        public bool Ended;
    }

    [Fact]
    public void In_the_wave_and_the_lava_a_fair_share_of_bots_shelter_on_the_refuges_and_those_left_below_are_removed()
    {
        using var round = new RoundPlay();
        Assert.True(BaseBotConfing.IsHaveReactionCataclysm, "the served values leave the bots' reaction off");
        // The player waits on the far corner of a top, out of the bots' way and out of the cataclysms' reach.
        float edge = LevelNames.TowerOffset + 2.8f;
        round.Teleport(new Vector3(edge, LevelNames.TowerTop + 0.2f, edge));
        var outcomes = new Dictionary<Cataclysm, Outcome>();
        Action<IEventBusEvent> onAlert = e =>
        {
            var type = ((OnAllertCataclysmEvent)e).cataclysm;
            if (type != Cataclysm.Tsunami && type != Cataclysm.Lava || outcomes.ContainsKey(type)) return;
            var outcome = outcomes[type] = new Outcome();
            outcome.AtAlert.AddRange(EngineObject.FindObjectsOfType<BotController>());
        };
        Action<IEventBusEvent> onEnd = e =>
        {
            var type = ((EndCataclysmEvent)e).cataclysm;
            if (!outcomes.TryGetValue(type, out var outcome) || outcome.Ended) return;
            outcome.Ended = true;
            foreach (var bot in outcome.AtAlert)
            {
                if (bot == null) continue;
                var at = bot.Transform.Position;
                outcome.Survivors.Add($"{bot.Name} at {at}");
            }
        };
        EventBus.AddListener<OnAllertCataclysmEvent>(onAlert);
        EventBus.AddListener<EndCataclysmEvent>(onEnd);
        try
        {
            bool both = round.Host.RunUntil(() =>
            {
                Sweep(outcomes);
                return Ended(outcomes, Cataclysm.Tsunami) && Ended(outcomes, Cataclysm.Lava);
            }, (int)(400f / round.Host.FrameSeconds));
            Assert.True(both, "no wave and lava both came and went: " + string.Join(", ", outcomes.Keys));
        }
        finally
        {
            EventBus.RemoveListener<OnAllertCataclysmEvent>(onAlert);
            EventBus.RemoveListener<EndCataclysmEvent>(onEnd);
        }
        Assert.False(round.Panel.IsShown, "the player died on the corner");

        foreach (var (type, outcome) in outcomes)
        {
            int alerted = outcome.AtAlert.Count;
            int survived = outcome.Survivors.Count;
            Assert.True(alerted >= LevelSpawnerConfig.CountSpawnBotsPhaseOne * 3 / 4, $"{type}: only {alerted} bots at the alert");
            Assert.True(survived * 4 >= alerted, $"{type}: {survived} of {alerted} bots outlived it");
            Assert.True(survived < alerted, $"{type}: no bot was caught");
            Assert.True(outcome.SparedOnTheGround.Count == 0, $"{type} spared bots on the ground: " + string.Join("; ", outcome.SparedOnTheGround));
        }
    }

    /// <summary>A trunk or a block on a ramp cuts the climb: no bot would ever reach the refuge above it.</summary>
    [Theory]
    [InlineData("Phase1Button", GameStateIdentifierMap.PhaseOneInProgressState)]
    [InlineData("Phase2Button", GameStateIdentifierMap.PhaseTwoInProgressState)]
    public void Every_refuge_can_be_walked_to_from_every_node_of_the_bots_loop(string button, int state)
    {
        using var game = MenuBoot.StartRound(button, state);
        var refuges = Refuges();
        Assert.Equal(4, refuges.Count);
        var path = new NavMeshPath();
        var unreachable = new List<string>();
        foreach (var node in EngineObject.FindObjectsOfType<PathNode>())
        {
            if (!node.Name.StartsWith("Node ", StringComparison.Ordinal)) continue;
            foreach (var refuge in refuges)
                if (!NavMesh.CalculatePath(node.Position, refuge.Position, NavMesh.AllAreas, path) || path.Status != NavMeshPathStatus.PathComplete)
                    unreachable.Add(node.Name + " to " + refuge.Name);
        }
        Assert.Empty(unreachable);
    }

    private static bool Ended(Dictionary<Cataclysm, Outcome> outcomes, Cataclysm type)
        => outcomes.TryGetValue(type, out var outcome) && outcome.Ended;

    /// <summary>
    /// Each alerted bot the wave has wholly passed, or the lava has risen past the floor under: it must be gone,
    /// or stand above the cataclysm's reach.
    /// </summary>
    private static void Sweep(Dictionary<Cataclysm, Outcome> outcomes)
    {
        var wave = EngineObject.FindObjectOfType<Tsunami>();
        if (wave != null && outcomes.TryGetValue(Cataclysm.Tsunami, out var wet) && !wet.Ended)
        {
            float back = wave.Transform.Position.X - 2f;
            foreach (var bot in wet.AtAlert)
            {
                if (bot == null)
                    continue;
                var at = bot.Transform.Position;
                bool ahead = back <= at.X + 0.5f;
                bool seen = wet.Last.TryGetValue(bot, out var last);
                wet.Last[bot] = (at, ahead);
                // Only a wave that went over the bot counts: a bot put back on its target node (the recovery of a
                // bot that lost the mesh) may land where the wave has already been.
                bool passedOver = seen && last.Ahead && Vector3.Distance(last.At, at) < 3f;
                if (!ahead && wet.Swept.Add(bot) && passedOver)
                    CheckAbove(wet, bot, CataclysmTemplates.TsunamiHeight);
            }
        }
        var lava = EngineObject.FindObjectOfType<Lava>();
        if (lava != null && outcomes.TryGetValue(Cataclysm.Lava, out var hot) && !hot.Ended)
        {
            float top = lava.Transform.Position.Y + 0.5f;
            if (top < 0.6f) return;
            foreach (var bot in hot.AtAlert)
                if (bot != null && hot.Swept.Add(bot))
                    CheckAbove(hot, bot, top - 0.3f);
        }
    }

    private static void CheckAbove(Outcome outcome, BotController bot, float reach)
    {
        var at = bot.Transform.Position;
        if (at.Y < reach) outcome.SparedOnTheGround.Add($"{bot.Name} at {at}");
    }

    private static List<PathNode> Refuges()
    {
        var refuges = new List<PathNode>();
        foreach (var node in EngineObject.FindObjectsOfType<PathNode>())
            if (node.Name.StartsWith("Refuge ", StringComparison.Ordinal)) refuges.Add(node);
        return refuges;
    }
}
