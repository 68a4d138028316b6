/*
 * Drives the grab effect through full rounds and checks what each phase does to the player, the
 * hook and the log. HookedRound equips the hook, WallFace and Stand place the player against a
 * known wall, and the aim is set before the grab starts, by key or through the service. Run then
 * steps the host a frame at a time until the effect turns inactive, returning the phases with
 * their lengths while a callback inspects the world in each tick. Each test owns its round and
 * disposes it, so nothing placed or aimed carries over through the round object.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Gameplay.Player;

namespace Game.Tests.Gameplay.Player.Effects;

/// <summary>
/// The grab hook of a first-episode round: equipped from the inventory bar, thrown along the camera's view,
/// phase by phase on the round's own clock.
/// </summary>
public sealed class CatGrabRoundTests
{
    private const string Menu = "GameEffectMenu/Panel/Effects";

    /// <summary>
    /// Every layer except the player's own, so that the probe rays pass through the character
    /// standing in their way.
    /// </summary>
    private const int PlayerMask = ~(1 << Game.Content.CharacterTemplates.PlayerLayer);

    /// <summary>
    /// The caller owns the returned round. One step follows the click so that the equipment can
    /// create the hook before it is checked.
    /// </summary>
    private static EffectRound HookedRound()
    {
        var round = new EffectRound(ItemIdentifierMap.grab_hook);
        try
        {
            round.Game.Ui.Click("grab_hook");
            round.Host.Step();
            Assert.True(round.Equipment.GrabHookControllerInstance != null, "the hook item equipped no hook");
            return round;
        }
        catch
        {
            // The caller's using has not received the round yet, so a failed click or check must
            // release it here.
            round.Dispose();
            throw;
        }
    }

    /// <summary>The face of the level's first wall toward the centre, at the floor under it.</summary>
    private static Vector3 WallFace(EffectRound round)
    {
        var wall = round.Factory.CurrentLevel.Transform.Find("Wall 0");
        // Half the wall's depth back from its centre gives the face on the negative Z side: a
        // centre at Z 20 with depth 1 gives 19.5. The ray below drops one unit in front of that,
        // clear of the wall, and supplies only the floor height.
        var at = wall.Position - new Vector3(0f, 0f, wall.LocalScale.Z * 0.5f);
        Assert.True(Physics.Raycast(new Vector3(at.X, 5f, at.Z - 1f), -Vector3.UnitY, out var floor, 10f, PlayerMask));
        return new Vector3(at.X, floor.Point.Y, at.Z);
    }

    /// <summary>
    /// Teleports, then waits for ground contact and two more frames, so positions read afterwards
    /// are settled ones. They can differ from the requested point, which is why tests read the
    /// player's position again.
    /// </summary>
    private static void Stand(EffectRound round, Vector3 at, float yaw)
    {
        round.Actor.Teleport(at, QuaternionUtil.Euler(0f, yaw, 0f));
        Assert.True(round.Host.RunUntil(() => round.Actor.IsGrounded, 120), "the player never landed");
        round.Host.Step(2);
    }

    /// <summary>Steps until the effect ends, recording each phase once in the order met and how many ticks it lasted.</summary>
    private static List<(GrabState state, int ticks)> Run(EffectRound round, Action<GrabState> eachTick = null, int maxFrames = 1200)
    {
        var phases = new List<(GrabState, int)>();
        for (int i = 0; i < maxFrames; i++)
        {
            round.Host.Step();
            var state = round.Grab.GrabState;
            // Runs after the frame's step, so the callback sees the world as that tick left it.
            eachTick?.Invoke(state);
            // Only a change of state opens a new entry: Hit, Hit, Pulling becomes (Hit, 2),
            // (Pulling, 1). A state met again later would get a second entry.
            if (phases.Count > 0 && phases[^1].Item1 == state)
                phases[^1] = (state, phases[^1].Item2 + 1);
            else
                phases.Add((state, 1));
            // Checked after recording, so the state of the ending tick, Ready in a full run, is
            // part of the result.
            if (round.Grab.State == EffectState.Inactive)
                return phases;
        }
        throw new Xunit.Sdk.XunitException("the grab never ended");
    }

    private static GrabState[] States(List<(GrabState state, int ticks)> phases) => phases.Select(p => p.state).ToArray();

    [Fact]
    public void R_turns_the_player_flies_the_hook_and_pulls_the_player_along_an_arc_to_the_aimed_wall_then_cools_down()
    {
        using var round = HookedRound();
        var face = WallFace(round);
        // Facing away from the wall, eight units in front of it.
        var start = face - new Vector3(0f, 0f, 8f);
        Stand(round, start, 180f);
        start = round.Player.Position;
        // The player faces away from the wall while the aim points at it, which makes the turning
        // phase do real work.
        EffectRound.Aim(start + new Vector3(0f, 1f, -1f), Vector3.UnitZ);
        var origin = start + new Vector3(0f, 1f, -0.5f);
        Assert.True(Physics.Raycast(origin, Vector3.UnitZ, out var hit, 300f, PlayerMask, QueryTriggerInteraction.Ignore));
        // The hook is expected to stop half a unit short of the surface, and the player is pulled
        // to that same point.
        var expected = hit.Point - Vector3.UnitZ * 0.5f;
        round.Host.Input.Tap(KeyCode.R);

        var hook = round.Equipment.GrabHookControllerInstance;
        float highest = float.MinValue;
        bool movedDuringPull = false;
        Vector3 pulledTo = default;
        var phases = Run(round, state =>
        {
            if (state == GrabState.Pulling)
            {
                Assert.Null(hook.Hook.Parent);
                Assert.Equal(expected, hook.Hook.Position);
                Assert.False(round.Actor.Enabled);
                // Measures the rise above the higher end of the path, so a straight pull would
                // give about zero and only an arc reaches the range asserted below.
                highest = MathF.Max(highest, round.Player.Position.Y - MathF.Max(start.Y, expected.Y));
                movedDuringPull = true;
            }
            if (state == GrabState.Pulled)
                pulledTo = round.Player.Position;
            if (state == GrabState.Hit)
                Assert.Equal(1f, Vector3.Dot(round.Player.Forward, Vector3.UnitZ), 3);
        });

        Assert.True(round.Grab.HasHit);
        Assert.Equal(expected, round.Grab.GrabHitPosition);
        Assert.Equal(new[] { GrabState.TurningToHit, GrabState.Hit, GrabState.Pulling, GrabState.Pulled, GrabState.Cooldown, GrabState.Ready }, States(phases));
        // Twelve frames of turning, the hook's flight, then three seconds of cooldown.
        Assert.InRange(phases[0].ticks, 11, 13);
        // Index 4 is the cooldown: 3 seconds at 60 ticks each is 180, with two ticks of slack
        // either way.
        Assert.InRange(phases[4].ticks, 178, 182);
        Assert.True(movedDuringPull);
        Assert.InRange(highest, 1.5f, 2.6f);
        Assert.Equal(expected, pulledTo);
        Assert.True(round.Actor.Enabled);
        Assert.Same(hook.hookSpawnPoint, hook.Hook.Parent);
        Assert.True(hook.Hook.SceneObject.ActiveSelf);
        Assert.False(hook.rope.IsOn);
        Assert.Empty(round.Game.Log.Errors);
    }

    /// <summary>
    /// Covers the path without a hit: Missed takes the place of Hit, Pulling and Pulled, and the
    /// grab position is a point 300 units above the start.
    /// </summary>
    [Fact]
    public void Aimed_straight_up_at_nothing_the_hook_flies_to_its_reach_and_vanishes_and_the_player_keeps_place_and_facing()
    {
        using var round = HookedRound();
        Stand(round, WallFace(round) - new Vector3(0f, 0f, 8f), 30f);
        var start = round.Player.Position;
        var facing = round.Player.Rotation;
        EffectRound.Aim(start + new Vector3(0f, 3f, 0f), Vector3.UnitY);
        round.Service.Activate(GameEffectIdentifierMap.CatGrabEffectIdentifier, null);
        var hook = round.Equipment.GrabHookControllerInstance;
        float hookHeight = 0f;
        bool puff = false;

        var phases = Run(round, state =>
        {
            // Overwritten in each Missed tick, so the height of the last one remains.
            if (state == GrabState.Missed)
                hookHeight = hook.Hook.Position.Y;
            // Looks only until the puff is found, so the hidden hook is asserted from the first
            // cooldown tick up to that one.
            if (state == GrabState.Cooldown && !puff)
            {
                puff = EngineObject.FindObjectsOfType<ParticleSystem>().Any(p => p.SceneObject.Name == Game.Content.GrabHookTemplates.MissFx);
                Assert.False(hook.Hook.SceneObject.ActiveSelf, "the missed hook still shows");
            }
        });

        Assert.False(round.Grab.HasHit);
        Assert.Equal(start + new Vector3(0f, 300f, 0f), round.Grab.GrabHitPosition);
        Assert.Equal(new[] { GrabState.TurningToHit, GrabState.Missed, GrabState.Cooldown, GrabState.Ready }, States(phases));
        Assert.True(hookHeight > 250f, "the hook rose only to " + hookHeight);
        Assert.True(puff, "no miss puff");
        Assert.True(Vector3.Distance(start, round.Player.Position) < 0.05f);
        // The dot product of two rotations is the cosine of half the angle between them, so 0.9999
        // allows a turn of about 1.6 degrees.
        Assert.True(Quaternion.Dot(facing, round.Player.Rotation) > 0.9999f, "looking straight up turned the player");
        Assert.True(hook.Hook.SceneObject.ActiveSelf, "the hook is not back in the hand");
    }

    /// <summary>
    /// Standing 0.45 from the wall with a 0.5 offset puts the grab position about 0.05 behind the
    /// player, so there is no forward distance left to pull.
    /// </summary>
    [Fact]
    public void A_hit_nearer_than_the_hit_offset_ends_the_pull_in_its_first_tick_with_the_player_at_the_hit_position()
    {
        using var round = HookedRound();
        var face = WallFace(round);
        Stand(round, face - new Vector3(0f, 0f, 0.45f), 0f);
        var start = round.Player.Position;
        EffectRound.Aim(start + new Vector3(0f, 0.3f, -1f), Vector3.UnitZ);
        round.Service.Activate(GameEffectIdentifierMap.CatGrabEffectIdentifier, null);
        Vector3 pulledTo = default;

        var phases = Run(round, state =>
        {
            if (state == GrabState.Pulled)
                pulledTo = round.Player.Position;
        });

        Assert.True(round.Grab.HasHit);
        // About 0.05 back and 0.3 up give a distance near 0.3, inside the bound.
        Assert.True(Vector3.Distance(start, round.Grab.GrabHitPosition) < 0.5f);
        Assert.Equal(new[] { GrabState.TurningToHit, GrabState.Hit, GrabState.Pulling, GrabState.Pulled, GrabState.Cooldown, GrabState.Ready }, States(phases));
        Assert.Equal(1, phases[2].ticks);
        Assert.Equal(round.Grab.GrabHitPosition, pulledTo);
    }

    /// <summary>
    /// This round is created without the hook item. The refusal must show as a warning, with no
    /// error logged and no effect left active.
    /// </summary>
    [Fact]
    public void R_before_the_hook_is_equipped_is_refused_and_leaves_the_player_moving()
    {
        using var round = new EffectRound();
        round.Host.Input.Tap(KeyCode.R);
        round.Host.Step(2);

        Assert.Equal(EffectState.Inactive, round.Grab.State);
        Assert.DoesNotContain(round.Grab, round.Service.ActiveEffects);
        Assert.True(round.Actor.Enabled);
        Assert.Contains(round.Game.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("grab hook is not equipped"));
        Assert.Empty(round.Game.Log.Errors);
    }

    /// <summary>
    /// Stopping early skips the Pulled and Cooldown phases, so the stop itself must enable the
    /// actor, reattach the hook and switch off the rope.
    /// </summary>
    [Fact]
    public void The_menus_stop_in_the_middle_of_a_pull_frees_the_player_where_it_is_and_puts_the_hook_back_in_the_hand()
    {
        using var round = HookedRound();
        var face = WallFace(round);
        Stand(round, face - new Vector3(0f, 0f, 8f), 0f);
        EffectRound.Aim(round.Player.Position + new Vector3(0f, 1f, -1f), Vector3.UnitZ);
        round.Service.Activate(GameEffectIdentifierMap.CatGrabEffectIdentifier, null);
        Assert.True(round.Host.RunUntil(() => round.Grab.GrabState == GrabState.Pulling, 120));
        // Goes a few ticks into the pull, so that the player is under way when the stop comes.
        round.Host.Step(5);

        round.Game.Ui.Click("MenuButtonsHolder/GameEffectMenuButton");
        round.Host.Step();
        // Taken after the menu has opened, since the pull may go on during that frame. The
        // two-unit bound below then covers only the frames after the stop.
        var midway = round.Player.Position;
        round.Game.Ui.Click(Menu + "/CatGrabEffectSetup/ActivatedState/DeactivateButton");
        round.Host.Step(2);

        Assert.Equal(EffectState.Inactive, round.Grab.State);
        Assert.Equal(GrabState.Ready, round.Grab.GrabState);
        Assert.True(round.Actor.Enabled, "the stopped grab left the player frozen");
        var hook = round.Equipment.GrabHookControllerInstance;
        Assert.Same(hook.hookSpawnPoint, hook.Hook.Parent);
        Assert.False(hook.rope.IsOn);
        Assert.True(Vector3.Distance(midway, round.Player.Position) < 2f);
        Assert.True(round.Game.Ui.Find(Menu + "/CatGrabEffectSetup/DefaultState").ActiveSelf);
    }
}
