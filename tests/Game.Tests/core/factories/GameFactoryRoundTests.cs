/*
 * Runs whole rounds through the game factory and checks what they build, replace and leave behind.
 * Each test boots a LevelRound, drives its factory directly, steps the host's frames and then
 * reads part counts, scene objects and the log. Spawn rules are given to LevelRound before boot,
 * and null rules mean no remote configuration. The respawn tests depend on stepping, since
 * replacements may wait for game time to pass.
 */
using System.Numerics;
using Engine;
using Engine.Navigation;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World;
using Game.Gameplay.World.Bots;

namespace Game.Tests.Core.Factories;

public class GameFactoryRoundTests
{
    /// <summary>
    /// The part total covers both of the factory's lists, and five of those parts are the player's,
    /// one per slot. BabyPhase expects no tornado marks, so its position loop has nothing to visit.
    /// </summary>
    [Theory]
    [InlineData(LevelPreviewScene.Phase1, 28, 4)]
    [InlineData(LevelPreviewScene.Phase2, 28, 4)]
    [InlineData(LevelPreviewScene.BabyPhase, 12, 0)]
    public void ARoundHasItsLevelPlayerAndOnePartPerSpawnPoint(string scene, int parts, int tornadoMarks)
    {
        using var round = new LevelRound(scene);

        Assert.True(round.Factory.CurrentLevel != null);
        Assert.True(round.Factory.Player != null);
        Assert.Equal(parts, round.AllGroundParts);
        Assert.Equal(5, round.Factory.PlayerBodyParts.Count);
        Assert.True(round.Factory.CurrentLevel.GetComponent<NavMeshSurface>() != null);
        Assert.True(round.Factory.CurrentLevel.GetComponentInChildren<BotsSpawnersController>() != null);
        Assert.NotEmpty(round.Factory.CurrentLevel.GetComponentsInChildren<PathNode>());
        // The preview marks where the tornado will travel, at the points the tornado itself reads.
        var marks = EngineObject.FindObjectsOfType<TornadoWayPoint>();
        Assert.Equal(tornadoMarks, marks.Count);
        var points = Resources.Load<CataclysmStaticData>(ConfigService.CataclysmPath).TornadoWayPoints;
        foreach (var mark in marks)
            Assert.Contains(mark.Transform.Position, points);
        Assert.Empty(round.Log.Errors);
    }

    [Fact]
    public void BotsWalkTheLevelsNavigationMesh()
    {
        using var round = new LevelRound(settleFrames: 30);
        // Looks for a walkable point within 1 unit of (14, 0, 0) on any area, which fails if the
        // level's mesh was not built there.
        var start = NavMesh.SamplePosition(new Vector3(14f, 0f, 0f), out var hit, 1f, NavMesh.AllAreas);
        Assert.True(start, "no navigation mesh on the loop");
        var bots = EngineObject.FindObjectsOfType<BotController>();
        Assert.NotEmpty(bots);
    }

    [Fact]
    public void APhase1RoundBuiltAndCleanedUpTwiceLeavesNothingBehind()
    {
        using var round = new LevelRound(settleFrames: 2);
        var factory = round.Factory;
        factory.Cleanup();
        round.Host.Step(2);
        // Counted after one full cleanup, so it includes only what outlives a round. Each later
        // pass must return to exactly this number, and a single leaked object fails the test.
        int baseline = SceneObjectCount();

        for (int i = 0; i < 2; i++)
        {
            factory.CreatePauseManager();
            factory.CreatePhase1Level();
            factory.CreatePlayer(BodyType.Green);
            factory.CreateBodyPartsOnMap(BodyType.Green);
            factory.CreateCataclysmManager();
            var tornado = factory.CreateCataclysm(Cataclysm.Tornado);
            Assert.NotNull(tornado);
            round.Host.Step(20);
            int during = SceneObjectCount();
            // Guards the comparison below: if the factory built next to nothing, returning to the
            // baseline would prove nothing.
            Assert.True(during > baseline + 100, $"{during} objects in the round, {baseline} without");

            // The tornado is the manager's to end; it goes when the round is torn down with it.
            EngineObject.Destroy(((Tornado)tornado).SceneObject);
            factory.Cleanup();
            round.Host.Step(2);
            Assert.Equal(baseline, SceneObjectCount());
            Assert.Empty(factory.PlayerBodyParts);
            Assert.Empty(factory.FillingBodyParts);
        }
        Assert.Empty(round.Log.Errors);
    }

    [Fact]
    public void ARoundThatKeepsMakingAndTakingPartsForgetsTheTakenOnesAndTheirMaterials()
    {
        using var round = new LevelRound(settleFrames: 2);
        var factory = round.Factory;
        int parts = round.AllGroundParts;
        int materials = factory.BodyPartMaterials.Count;

        for (int i = 0; i < 500; i++)
        {
            // Alternating the last argument sends parts to both the player's and the filling list,
            // so forgetting is tested on each.
            var part = factory.SpawnSinglePart(BodyType.Red, PartType.Body, new Vector3(4f, 0.5f, 4f), i % 2 == 0);
            EngineObject.Destroy(part.SceneObject);
            round.Host.Step();
        }

        // Some destroyed parts may still be listed at the end, hence the margin of 20. Without any
        // forgetting the count would have grown by 500.
        Assert.InRange(round.AllGroundParts, parts, parts + 20);
        Assert.InRange(factory.BodyPartMaterials.Count, materials, materials + 70);
        // The first five entries are the player's parts from the original layout. They were never
        // taken, so clearing out dead entries must not touch them.
        Assert.All(factory.PlayerBodyParts.Take(5), p => Assert.True(p != null));
        Assert.Empty(round.Log.Errors);
    }

    [Fact]
    public void ADroppedPartLandsOnTheCircleInEveryDirection()
    {
        using var round = new LevelRound(settleFrames: 1);
        var quadrants = new HashSet<(bool, bool)>();
        var center = new Vector3(3f, 0f, -2f);
        // If directions are evenly spread, 64 draws miss one of the four quadrants about 4 times
        // in 100 million, so a failure points to a skewed angle rather than bad luck.
        for (int i = 0; i < 64; i++)
        {
            var at = GameFactory.DropPosition(center, 1.5f);
            // Height is left out of the distance, because Y is the fixed rest height and not part
            // of the circle.
            var flat = new Vector3(at.X - center.X, 0f, at.Z - center.Z);
            Assert.Equal(1.5f, flat.Length(), 3);
            Assert.Equal(GameFactory.DropRestHeight, at.Y, 3);
            quadrants.Add((flat.X > 0f, flat.Z > 0f));
        }
        Assert.Equal(4, quadrants.Count);
    }

    /// <summary>
    /// Zero and negative delays are different cases: 0 replaces the part straight away, while -1
    /// turns replacement off.
    /// </summary>
    public static TheoryData<float, bool> Delays => new()
    {
        { 0f, true },
        { -1f, false },
    };

    [Theory]
    [MemberData(nameof(Delays))]
    public void AZeroDelayReplacesAtOnceAndANegativeOneNever(float delay, bool replaced)
    {
        var rules = new BodySpawnRules { useRemoteConfig = true, respawnDelaySeconds = delay, respawnTargetRate = 0.2f };
        using var round = new LevelRound(rules: rules, settleFrames: 1);
        int before = round.AllGroundParts;

        round.Factory.RespawnBodyPartAtPosition(new Vector3(2f, 0.5f, 2f), BodyType.Green, BodyType.Red, true);
        round.Host.Step(2);

        // The count and both log lines must agree, so each row also checks that the other case's
        // message is absent.
        Assert.Equal(before + (replaced ? 1 : 0), round.AllGroundParts);
        Assert.Equal(!replaced, round.Log.Contains("[Respawn] Respawn is disabled (respawnDelaySeconds = -1)"));
        Assert.Equal(replaced, round.Log.Contains("[Respawn] After 0s at"));
    }

    [Fact]
    public void WithoutRemoteRulesNothingIsReplaced()
    {
        using var round = new LevelRound(settleFrames: 1);
        // Null rules end the request before anything is queued, so PendingRespawns stays at 0
        // without stepping any frames.
        round.Factory.RespawnBodyPartAtPosition(Vector3.Zero, BodyType.Green, BodyType.Red, true);
        Assert.True(round.Log.Contains("[Respawn] Config == null"));
        Assert.Equal(0, round.Factory.PendingRespawns);
    }

    [Fact]
    public void AReplacementWaitsScaledTimeAndDiesWithItsRound()
    {
        var rules = new BodySpawnRules { useRemoteConfig = true, respawnDelaySeconds = 1f, respawnTargetRate = 0.2f };
        using var round = new LevelRound(rules: rules, settleFrames: 1);
        var factory = round.Factory;
        int before = round.AllGroundParts;

        factory.RespawnBodyPartAtPosition(new Vector3(2f, 0.5f, 2f), BodyType.Green, BodyType.Red, true);
        // Ten frames fall short of the one second delay, so the count must not have moved.
        // RunUntil then steps until the part appears and returns false if it never does within its
        // limit.
        round.Host.Step(10);
        Assert.Equal(before, round.AllGroundParts);
        Assert.True(round.Host.RunUntil(() => round.AllGroundParts == before + 1, 200));

        // One still waiting when the round ends must not spill into the next round.
        factory.RespawnBodyPartAtPosition(new Vector3(2f, 0.5f, 2f), BodyType.Green, BodyType.Red, true);
        factory.Cleanup();
        // The new round gets a level and a player but no parts on the map. Its ground count
        // therefore starts at 0, and a replacement left over from the old round would show up as
        // 1.
        factory.CreatePhase1Level();
        factory.CreatePlayer(BodyType.Green);
        round.Host.Step(150);
        Assert.Equal(0, round.AllGroundParts);
        Assert.Equal(0, factory.PendingRespawns);
    }

    [Fact]
    public void TheCataclysmsComeFromTheFactory()
    {
        using var round = new LevelRound(settleFrames: 1);
        var factory = round.Factory;
        factory.CreateCataclysmManager();
        // Ball has no object to create, so callers must be ready for a null result.
        Assert.Null(factory.CreateCataclysm(Cataclysm.Ball));
        var tornado = (Tornado)factory.CreateCataclysm(Cataclysm.Tornado);
        // MrSoot is built as a Tornado too, and the cast fails the test if that changes.
        var soot = (Tornado)factory.CreateCataclysm(Cataclysm.MrSoot);
        Assert.Equal(Vector3.Zero, tornado.Transform.Position);
        Assert.Equal(Vector3.Zero, soot.Transform.Position);
        Assert.NotNull(factory.CreateCataclysm(Cataclysm.Tsunami));
        Assert.NotNull(factory.CreateCataclysm(Cataclysm.Lava));
        Assert.Empty(round.Log.Errors);
    }

    // Every live object of the active scene, children included.
    private static int SceneObjectCount()
    {
        int count = 0;
        foreach (var root in SceneManager.ActiveScene.GetRootObjects())
            count += Count(root.Transform);
        return count;
    }

    private static int Count(Transform t)
    {
        // Starts at 1 for the object itself, so a leaf gives 1 and a parent with two leaf children
        // gives 3.
        int n = 1;
        for (int i = 0; i < t.ChildCount; i++) n += Count(t.GetChild(i));
        return n;
    }
}
