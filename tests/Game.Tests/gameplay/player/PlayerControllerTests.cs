/*
 * Exercises the player controller in a running headless level: body parts, the ability key, damage
 * and immunity, free fall, flying, the cannon, boosters and speed. Each test boots its own
 * PlayerLevel, acts through simulated keys, direct calls or event channels, steps the host where
 * the effect needs frames, and then reads the player's state. EventBus is static and outlives a
 * single level, so the tests that listen on it hand the same delegate to AddListener and
 * RemoveListener.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.Modes.Parkour;
using static Game.Content.FrameworkAssets;

namespace Game.Tests.Gameplay.Player;

public class PlayerControllerTests
{
    [Fact]
    public void EveryPartTheBodyGetsAfterTheFirstFrameIsPublishedWithThePlayer()
    {
        using var level = new PlayerLevel();
        var collected = new List<PlayerPartCollectedEvent>();
        Action<IEventBusEvent> listener = e => collected.Add((PlayerPartCollectedEvent)e);
        // Listening starts after the PlayerLevel constructor has stepped 30 frames, so parts
        // attached during start-up cannot reach the list and the single event must come from the
        // attach below.
        EventBus.AddListener<PlayerPartCollectedEvent>(listener);

        var part = new BodyPart(PartType.LeftHand, PlayerTestLevelSetup.PlayerKind);
        level.Player.Body.AttachPlayerBodyPart(part, false);

        var e = Assert.Single(collected);
        Assert.Same(level.Player, e.player);
        Assert.Same(part, e.part);
        EventBus.RemoveListener<PlayerPartCollectedEvent>(listener);
    }

    [Fact]
    public void TheAbilityKeyShootsUnlessThePlayerIsStunned()
    {
        using var level = new PlayerLevel();
        int shots = 0;
        Action<IEventBusEvent> listener = _ => shots++;
        EventBus.AddListener<PlayerShootEvent>(listener);

        level.Host.Input.Tap(KeyCode.F);
        level.Host.Step(2);
        Assert.Equal(1, shots);

        level.Player.SetStunEffect(true);
        level.Host.Input.Tap(KeyCode.F);
        level.Host.Step(2);
        // The counter is cumulative, so a value still at 1 means the press during the stun
        // published nothing.
        Assert.Equal(1, shots);
        EventBus.RemoveListener<PlayerShootEvent>(listener);
    }

    [Fact]
    public void AHitCostsAPartAndStunsOnceUntilTheImmunityEnds()
    {
        using var level = new PlayerLevel();
        var body = level.Player.Body;
        // Six seconds outlasts the 2-second stun, which leaves a stretch where the player can move
        // again but is still immune.
        level.Player._immortalEffect._timeImmortal = 6f;
        int drops = 0;
        body.OnDropPart += () => drops++;

        level.Player._damageHandler.TakeDamage();
        // The second hit lands in the same frame, with no step in between, so immunity has to
        // begin inside the first call for the drop count to stay at 1.
        level.Player._damageHandler.TakeDamage();
        Assert.Equal(1, drops);
        Assert.True(level.Player.IsStun);
        Assert.False(level.Player.NormalMovement.CanMove);
        Assert.False(body.IsCanDropBody);

        var start = level.Position;
        level.Hold(KeyCode.W, 30);
        Assert.True((level.Position - start).Length() < 0.05f);

        // The stun (2 s) ends before the immunity (6 s); both count real time, also at time scale 0.
        Time.TimeScale = 0f;
        // 2.2 seconds passes the end of the stun but stays well inside the immunity.
        level.Host.StepSeconds(2.2f);
        Time.TimeScale = 1f;
        Assert.False(level.Player.IsStun);
        Assert.True(level.Player.IsImmortal());
        // 2.2 + 4 = 6.2 seconds, just past the 6 set above; the 30 frames with W held come on top
        // of that.
        level.Host.StepSeconds(4f);
        Assert.False(level.Player.IsImmortal());

        // The shield is tested only once the immunity is gone, otherwise the immunity alone would
        // explain why no second part drops.
        LoadVariable<BoolVariable>(RewardBoosterAssets.ShieldBoosterOn).Value = true;
        level.Player.TakeDamage();
        Assert.Equal(1, drops);
        Assert.False(level.Player.IsStun);
    }

    [Fact]
    public void JumpEndsAFreeFallWhichTheRigidBodyFallsOnItsOwn()
    {
        using var level = new PlayerLevel();
        level.Player.Teleport(new Vector3(0f, 6f, 0f));
        level.Player.SetFreeFall(true);
        Assert.False(level.Player.CharacterActor.Enabled);
        level.Host.Step(30);
        // The player started at height 6 with its CharacterActor disabled, so any drop has to come
        // from the rigid body.
        Assert.True(level.Position.Y < 5.5f, $"at {level.Position.Y}");
        Assert.True(level.Player.IsFreeFall);

        level.Host.Input.Tap(KeyCode.Space);
        level.Host.Step();
        Assert.False(level.Player.IsFreeFall);
        Assert.True(level.Player.CharacterActor.Enabled);
        Assert.True(level.Host.RunUntil(() => level.Grounded, 200));
    }

    [Fact]
    public void FlyingFromAFreeFallLeavesItLiftedAndRising()
    {
        using var level = new PlayerLevel();
        level.Player.SetFreeFall(true);
        float y = level.Position.Y;
        level.Player.SetFlying(true);
        // Asking for a free fall while flying must be refused; the two asserts below would fail if
        // this call took effect.
        level.Player.SetFreeFall(true);

        Assert.False(level.Player.IsFreeFall);
        Assert.True(level.Player.IsFlying);
        // No frame has run since SetFlying, so the lift of 2 is applied inside the call itself,
        // while the rising speed of 5 is checked only after stepping.
        Assert.Equal(y + 2f, level.Position.Y, 3);
        level.Host.Step(2);
        Assert.Equal(5f, level.Player.CharacterActor.Rigidbody.Velocity.Y, 3);
    }

    [Fact]
    public void TheCannonTakesThePlayerOnceAndLaunchesItIntoAFreeFallAlongItsShot()
    {
        using var level = new PlayerLevel();
        var cannonObject = new SceneObject("Cannon");
        var shot = new SceneObject("Shot", cannonObject.Transform);
        shot.Transform.Position = new Vector3(3f, 2f, 3f);
        shot.Transform.Rotation = QuaternionUtil.Euler(-30f, 90f, 0f);
        var cannon = cannonObject.AddComponent<CannonTrigger>();
        cannon.shotPosition = shot.Transform;
        cannon.force = 20f;
        var second = new SceneObject("Other").AddComponent<CannonTrigger>();
        // The second cannon aims at the first one's root, several units from the shot point, so
        // finding the player within 0.01 of the shot proves that the second EnterCannon was
        // ignored.
        second.shotPosition = cannonObject.Transform;

        level.Player.EnterCannon(cannon);
        level.Player.EnterCannon(second);
        level.Host.StepSeconds(0.5f);
        Assert.True(level.Player.InCannon);
        Assert.True(Vector3.Distance(shot.Transform.Position, level.Position) < 0.01f);
        // The player is still held at 0.5 seconds and must be gone by 1.3, so the launch has to
        // fall between those two times.
        level.Host.StepSeconds(0.8f);

        Assert.False(level.Player.InCannon);
        Assert.True(level.Player.IsFreeFall);
        // A parent left over from the cannon would keep moving the player along with it.
        Assert.Null(level.Player.Transform.Parent);
        var velocity = level.Player.CharacterActor.Rigidbody.Velocity;
        // A dot product of 0.9 allows about 26 degrees between flight and aim, which leaves room
        // for gravity bending the path after the launch.
        Assert.True(Vector3.Dot(Vector3.Normalize(velocity), shot.Transform.Forward) > 0.9f, $"velocity {velocity}");
    }

    public static TheoryData<string, BoosterType> BoosterStarts => new()
    {
        { PlayerBoostAssets.SpeedStarted, BoosterType.Speed2X },
        { PlayerBoostAssets.JumpStarted, BoosterType.Gravity2X },
        { PlayerBoostAssets.ShieldStarted, BoosterType.Shield },
    };

    [Theory]
    [MemberData(nameof(BoosterStarts))]
    public void EachBoosterStartIsAnnouncedOnceAndItsEndOnlyHidesTheEffect(string started, BoosterType type)
    {
        using var level = new PlayerLevel();
        var used = new List<BoosterType>();
        Action<IEventBusEvent> listener = e => used.Add(((PlayerBoosterUsedEvent)e).type);
        EventBus.AddListener<PlayerBoosterUsedEvent>(listener);

        LoadChannel<VoidEventChannel>(started).Invoke();
        // The end channel's path is derived from the start path, so a new row works only if its
        // two assets differ in just "Started" and "Ended".
        LoadChannel<VoidEventChannel>(started.Replace("Started", "Ended")).Invoke();

        // Comparing the whole list catches both a repeated start and an announcement made by the
        // end channel.
        Assert.Equal(new[] { type }, used);
        EventBus.RemoveListener<PlayerBoosterUsedEvent>(listener);
    }

    [Fact]
    public void BoosterModifiersOnTheCountersSpeedThePlayerUp()
    {
        using var level = new PlayerLevel();
        var counter = Resources.Load<FloatModifiableCounter>(PlayerBoostAssets.SpeedCounterPath);
        var doubled = ConfigAsset.Create<FloatModifierContainer>();
        doubled.calculationType = ModifierCalculationType.Multiply;
        doubled.value = 2f;
        counter.AddModifier(doubled);
        // The modifier changes the counter asset; one frame lets the new value reach the movement
        // parameters, where multiplying by 2 must give twice the base speed.
        level.Host.Step();
        Assert.Equal(PlayerBoostAssets.BaseMoveSpeed * 2f, level.Player.NormalMovement.PlanarMovementParameters.BaseSpeedLimit, 3);
    }
}
