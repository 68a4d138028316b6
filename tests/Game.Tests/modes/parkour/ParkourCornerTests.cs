/*
 * Plays the corner's cannon, ticket pad, ferry, dissolving steps, slide, palm and music against a
 * running round. xUnit creates a new instance for each case, so the constructor and Dispose
 * bracket one RoundPlay and one listener on the static EventBus. A test finds the level's objects
 * by type, teleports the player to a position mostly taken from Phase1Level, and steps the host
 * until a condition holds or a time limit runs out. Player components and the open window are
 * looked up anew on each access, so they show the current state.
 */
using System.Numerics;
using Engine;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.Modes.Parkour;
using Game.Tests.Gameplay.Player.Death;
using Game.UI.Windows.Rewards;

namespace Game.Tests.Modes.Parkour;

/// <summary>The first episode's parkour corner, played from the real menu on the game's own defaults.</summary>
public sealed class ParkourCornerTests : IDisposable
{
    /// <summary>
    /// A spot away from the ticket pad. Teleporting here counts as walking out of it, which closes
    /// the bonus window.
    /// </summary>
    private static readonly Vector3 OnTheShore = new(-24f, 0.1f, -9f);

    private readonly RoundPlay round = new(served: false);
    /// <summary>
    /// Kept in a field so that Dispose removes the very delegate that the constructor added.
    /// </summary>
    private readonly Action<IEventBusEvent> countBooster;
    private int boosterEvents;

    public ParkourCornerTests()
    {
        countBooster = _ => boosterEvents++;
        // The bus is static and outlives this instance, so each registration needs its removal in
        // Dispose, or later tests would go on calling into this one.
        EventBus.AddListener<UseBoosterByTypeEvent>(countBooster);
    }

    public void Dispose()
    {
        // Unsubscribes before the round is torn down, so nothing raised during the teardown
        // reaches the counter.
        EventBus.RemoveListener<UseBoosterByTypeEvent>(countBooster);
        round.Dispose();
    }

    private ParkourPlayer Parkour => round.Factory.Player.GetComponent<ParkourPlayer>();

    /// <summary>
    /// Null while no bonus window is open; the tests use this to detect both opening and closing.
    /// </summary>
    private static TicketBonusWindow Window => EngineObject.FindObjectOfType<TicketBonusWindow>();

    private PlayerController Controller => round.Factory.Player.GetComponent<PlayerController>();

    private Rigidbody Body => round.Factory.Player.GetComponent<Rigidbody>();

    /// <summary>
    /// Turns seconds into a step limit. The cast cuts off the fraction and the added one makes up
    /// for it: 1 s with frames of 0.03 s gives 33 + 1 = 34 steps. Returns whether the condition was
    /// met within the limit, so a caller that ignores the result has merely waited.
    /// </summary>
    private bool Frames(Func<bool> condition, float seconds) => round.Host.RunUntil(condition, (int)(seconds / round.Host.FrameSeconds) + 1);

    [Fact]
    public void Walking_into_the_cannon_fires_the_player_over_the_sea_to_the_isle_where_the_landing_hands_control_back()
    {
        var cannon = EngineObject.FindObjectOfType<CannonTrigger>();
        // Starts 3.5 m to the side, so the player enters by walking with A held and not by being
        // placed inside.
        round.Teleport(Phase1Level.CannonAt + new Vector3(3.5f, 0.1f, 0f));
        round.Host.Input.Hold(KeyCode.A);
        bool inside = Frames(() => Controller.InCannon, 3f);
        // Released before the shot, so the flight is not steered by a key still held.
        round.Host.Input.Release(KeyCode.A);
        Assert.True(inside, "the player never got into the cannon; at " + round.PlayerAt);

        Assert.True(Frames(() => !Controller.InCannon, 2f), "the cannon never fired");
        Assert.True(Controller.IsFreeFall, "the shot player is not in free fall");
        var shot = cannon.shotPosition.Forward;
        // Waits for the launch speed to reach the body. Normalising a zero velocity gives NaN,
        // which would fail the comparison below.
        Frames(() => Body.Velocity.LengthSquared() > 1f, 0.1f);
        var v = Body.Velocity;
        // A dot product of unit vectors above 0.95 allows about 18 degrees between the flight and
        // the shot direction.
        Assert.True(Vector3.Dot(Vector3.Normalize(v), shot) > 0.95f, "launched along " + v + ", the shot point faces " + shot);
        Assert.True(shot.X < -0.5f && shot.Y > 0.4f, "the turned cannon should face the sea and up: " + shot);

        Assert.True(Frames(() => !Controller.IsFreeFall, 4f), "the flight never ended; at " + round.PlayerAt);
        // Lets the landing settle before the position is judged. The isle is checked as a square
        // of 10 m around its centre, and by height.
        round.Host.Step(30);
        var at = round.PlayerAt;
        Assert.InRange(at.X, Phase1Level.IsleCenter.X - 5f, Phase1Level.IsleCenter.X + 5f);
        Assert.InRange(at.Z, Phase1Level.IsleCenter.Z - 5f, Phase1Level.IsleCenter.Z + 5f);
        Assert.True(at.Y > Phase1Level.IsleTop - 0.2f, "the player did not land on the isle: " + at);
        Assert.False(round.Panel.IsShown);
    }

    [Fact]
    public void A_player_who_fails_while_carrying_the_ticket_gets_it_back_at_its_place()
    {
        var ticket = EngineObject.FindObjectOfType<ItemTrigger>();
        round.Teleport(Phase1Level.TicketAt + new Vector3(0f, 0.1f, 0f));
        // Carrying shows on two sides: the player refers to the trigger, and the trigger hides its
        // ticket object. Both are undone when the player fails.
        Assert.True(Frames(() => Parkour.SelectedItemTrigger == ticket, 1f), "the ticket was not picked up");
        Assert.False(ticket.Ticket.ActiveSelf);

        // A landing from the lethal height on the island fails the player, who is put back at the reset point.
        round.Teleport(new Vector3(6f, 16f, -6f));
        // The log message is the sign of the death. Waiting for it first matters, because Failed
        // is also false before the fall and the next wait would pass at once.
        Assert.True(Frames(() => round.Game.Log.Messages.Contains("PLAYER SPAWNING ON DEATH"), 5f), "the fall was not lethal; at " + round.PlayerAt);
        Assert.True(Frames(() => !Parkour.Failed, 2f), "the player was never respawned");

        Assert.Null(Parkour.SelectedItemTrigger);
        Assert.True(ticket.Ticket.ActiveSelf, "the ticket is not back at its place");
    }

    /// <summary>
    /// The ways of visiting the pad. WalkOutOnly leaves without touching the confirm button and is
    /// still paid, so closing the window by walking away counts as accepting the bonus.
    /// </summary>
    public enum Delivery { WithoutTicket, ConfirmThenWalkOut, WalkOutOnly }

    [Theory]
    [InlineData(Delivery.WithoutTicket, 0)]
    [InlineData(Delivery.ConfirmThenWalkOut, 1)]
    [InlineData(Delivery.WalkOutOnly, 1)]
    public void The_ticket_pad_pays_its_booster_once_per_delivery_and_never_without_the_ticket(Delivery delivery, int paid)
    {
        var ticket = EngineObject.FindObjectOfType<ItemTrigger>();
        var destination = EngineObject.FindObjectOfType<TicketDestination>();
        // The ticket and the pad must be a pair, since the checks below follow one delivery from
        // the first to the second.
        Assert.Same(destination, ticket.Destination);
        if (delivery != Delivery.WithoutTicket)
        {
            round.Teleport(Phase1Level.TicketAt + new Vector3(0f, 0.1f, 0f));
            Assert.True(Frames(() => Parkour.SelectedItemTrigger == ticket, 1f), "the ticket was not picked up");
            Assert.False(ticket.Ticket.ActiveSelf);
            Assert.True(destination.destinationPoint.ActiveSelf, "the destination's beacon is not lit");
        }

        round.Teleport(Phase1Level.DestinationAt + new Vector3(0f, 0.1f, 0f));
        Assert.True(Frames(() => Window != null, 1f), "no ticket bonus window");
        var window = Window;
        bool delivered = delivery != Delivery.WithoutTicket;
        // The window has two faces. With a delivery it offers the confirm button alone; without
        // one it shows the ticket text and the close button.
        Assert.Equal(!delivered, window.ticketText.ActiveSelf);
        Assert.Equal(delivered, window.confirmButton.SceneObject.ActiveSelf);
        Assert.Equal(!delivered, window.closeButton.SceneObject.ActiveSelf);
        // The ticket is taken on arrival, not on confirming: the player no longer holds it and it
        // is back at its place while the window is still open.
        Assert.Null(Parkour.SelectedItemTrigger);
        Assert.True(ticket.Ticket.ActiveSelf, "the ticket is not back at its place");
        // Standing on the pad for 30 more steps must not open a second window over the first.
        round.Host.Step(30);
        Assert.Same(window, Window);

        if (delivery == Delivery.ConfirmThenWalkOut)
        {
            round.Game.Ui.Click("ConfirmButton");
            round.Host.Step(2);
            // Paid at the confirm, before leaving. The count is compared again after walking out,
            // where it must still be 1.
            Assert.Equal(1, boosterEvents);
            Assert.True(Window == null, "confirm left the window open");
        }
        round.Teleport(OnTheShore);
        // Leaving is noticed during the steps after the teleport, so a few are run before the
        // window, the payment and the beacon are checked.
        round.Host.Step(10);
        Assert.True(Window == null, "walking out left the window open");
        Assert.Equal(paid, boosterEvents);
        Assert.False(destination.destinationPoint.ActiveSelf);
        Assert.False(destination.BonusAvailable);
    }

    /// <summary>
    /// Put in place of the pad's turn-on action to count its calls without switching on a booster.
    /// </summary>
    private sealed class CountingAction : BrantelFramework.ScriptableAction
    {
        public int Count;

        public override void Invoke() => Count++;
    }

    /// <summary>
    /// The first value says whether the booster is already running, the second how often the action
    /// may be called: once if it is off, not at all if it is on.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void With_the_endless_booster_a_delivery_only_turns_it_on_and_only_while_it_is_off(bool alreadyActive, int turnedOn)
    {
        var destination = EngineObject.FindObjectOfType<TicketDestination>();
        var action = new CountingAction();
        // The three fields are replaced before the player reaches the pad, so the whole delivery
        // runs with them.
        destination.isBoosterInfinityActive = new BrantelFramework.HasInfinityMoveSpeedBoostVariable { Value = true };
        destination.isBoosterActive = new BrantelFramework.BoolVariable { Value = alreadyActive };
        destination.turnOnBoosterAction = action;
        round.Teleport(Phase1Level.TicketAt + new Vector3(0f, 0.1f, 0f));
        round.Teleport(Phase1Level.DestinationAt + new Vector3(0f, 0.1f, 0f));
        // A window alone would not do, since the pad opens one for a visitor without a ticket too.
        // BonusAvailable shows that the ticket was delivered.
        Assert.True(Frames(() => Window != null && destination.BonusAvailable, 1f));

        round.Game.Ui.Click("ConfirmButton");
        round.Teleport(OnTheShore);
        round.Host.Step(5);
        Assert.Equal(turnedOn, action.Count);
        // The turn-on action takes the place of the usual payment, so no booster event may be
        // raised as well.
        Assert.Equal(0, boosterEvents);
    }

    [Fact]
    public void A_pad_whose_booster_is_not_configured_still_clears_the_bonus_and_logs_once()
    {
        var destination = EngineObject.FindObjectOfType<TicketDestination>();
        destination.id = (RewardedId)99;
        // Assigning the id does not change the booster already stored, so it is fetched again for
        // the new id.
        destination._booster = ServiceLocator.Get<RewardBoosterService>().GetRewardedBooster(destination.id);
        // Two full deliveries, because a single one could not tell a message logged once from one
        // logged each time.
        for (int i = 0; i < 2; i++)
        {
            round.Teleport(Phase1Level.TicketAt + new Vector3(0f, 0.1f, 0f));
            round.Teleport(Phase1Level.DestinationAt + new Vector3(0f, 0.1f, 0f));
            Assert.True(Frames(() => Window != null && destination.BonusAvailable, 1f));
            round.Game.Ui.Click("ConfirmButton");
            round.Host.Step(2);
            Assert.False(destination.BonusAvailable);
            Assert.False(destination.destinationPoint.ActiveSelf);
            // The player has to leave the pad, or the next teleport would not be a new arrival.
            round.Teleport(OnTheShore);
            round.Host.Step(5);
        }
        Assert.Equal(0, boosterEvents);
        Assert.Single(round.Game.Log.Messages, m => m.Contains("[TicketDestination] No rewarded booster"));
    }

    [Fact]
    public void Standing_on_the_ferry_for_five_seconds_carries_the_player_round_its_loop()
    {
        var ferry = EngineObject.FindObjectOfType<Rotation>();
        round.Teleport(ferry.Transform.Position + new Vector3(0f, 0.3f, 0f));
        var platformFrom = ferry.Transform.Position;
        var playerFrom = round.PlayerAt;
        round.Host.StepSeconds(5f);
        // Both movements are straight lines from start to end, not distances travelled round the
        // loop, so they can be subtracted as vectors.
        var moved = ferry.Transform.Position - platformFrom;
        var carried = round.PlayerAt - playerFrom;
        // Without a minimum, a ferry standing still would pass the next check with a player who
        // has not moved either.
        Assert.True(moved.Length() > 3f, "the ferry hardly moved: " + moved);
        Assert.True((carried - moved).Length() < 0.5f, "the player moved " + carried + ", the ferry " + moved);
        Assert.True(round.PlayerAt.Y > Phase1Level.IsleTop - 0.1f, "the player fell off: " + round.PlayerAt);
        Assert.False(round.Panel.IsShown);
    }

    [Fact]
    public void The_cannon_fires_after_about_1_1_s_swings_back_by_2_5_s_and_takes_nobody_in_meanwhile()
    {
        var cannon = EngineObject.FindObjectOfType<CannonTrigger>();
        var start = cannon.cannonGroup.Rotation;
        round.Teleport(Phase1Level.CannonAt + new Vector3(0f, 0.1f, 0f));
        Assert.True(Frames(() => cannon.IsShooting, 1f), "the cannon never started its swing");
        // The start of the swing is the zero point for both times checked below: about 1.1 s to
        // the shot and about 2.5 s to the end, not 2.5 s after the shot.
        float t0 = Engine.Time.GameTime;
        Assert.True(Frames(() => cannon.cannonParticleSystem.IsPlaying, 2f));
        Assert.InRange(Engine.Time.GameTime - t0, 1.05f, 1.2f);
        Assert.True(Frames(() => !Controller.InCannon, 0.2f), "the player was not launched with the shot");

        // Stepping aside and back makes a second entry while the barrel is still swinging, which
        // the cannon has to ignore.
        round.Teleport(Phase1Level.CannonAt + new Vector3(1.5f, 0.1f, 0f));
        round.Teleport(Phase1Level.CannonAt + new Vector3(0f, 0.1f, 0f));
        round.Host.Step(5);
        Assert.False(Controller.InCannon, "a second entry during the swing was taken");
        Assert.True(Frames(() => !cannon.IsShooting, 2f));
        Assert.InRange(Engine.Time.GameTime - t0, 2.45f, 2.65f);
        // A quaternion and its negative describe the same rotation, hence the absolute value.
        // Above 0.9999 the two rotations differ by less than about 1.7 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(start, cannon.cannonGroup.Rotation)) > 0.9999f, "the barrel did not swing back");
    }

    [Fact]
    public void A_dissolving_step_fades_alone_is_gone_a_second_and_comes_back_and_one_disabled_mid_fade_is_solid_again()
    {
        var steps = EngineObject.FindObjectsOfType<DissolvePlatformTrigger>();
        var first = steps[0];
        round.Teleport(first.Transform.Position + new Vector3(0f, 0.1f, 0f));
        Assert.True(Frames(() => first.IsDissolving, 0.5f));
        float t0 = Engine.Time.GameTime;
        // Halfway through the fade the alpha should be near 0.5; the range allows for steps that
        // do not end exactly there.
        round.Host.StepSeconds(first.time * 0.5f);
        Assert.InRange(first.meshRenderer.EffectiveColor.A, 0.4f, 0.6f);
        // Catches a fade that spreads to the other steps, as changing a shared material would.
        for (int i = 1; i < steps.Count; i++)
            Assert.Equal(1f, steps[i].meshRenderer.EffectiveColor.A);
        Assert.True(Frames(() => !first.collider.Enabled, 1f));
        // The collider goes off when the fade ends and returns one second later. A step with a
        // time of 2 s would be gone at about 2 s and solid again at about 3 s, both counted from
        // t0.
        Assert.InRange(Engine.Time.GameTime - t0, first.time - 0.05f, first.time + 0.1f);
        Assert.True(Frames(() => first.collider.Enabled, 1.2f));
        Assert.InRange(Engine.Time.GameTime - t0, first.time + 0.95f, first.time + 1.15f);
        Assert.Equal(1f, first.meshRenderer.EffectiveColor.A);
        Assert.False(first.IsDissolving);

        var second = steps[1];
        round.Teleport(Phase1Level.CannonAt + new Vector3(3f, 0.1f, 0f));
        round.Teleport(second.Transform.Position + new Vector3(0f, 0.1f, 0f));
        Assert.True(Frames(() => second.IsDissolving, 0.5f));
        // Ends 0.2 s into the second in which the step is gone, so its collider is off when the
        // component is toggled.
        round.Host.StepSeconds(second.time + 0.2f);
        Assert.False(second.collider.Enabled);
        // No step is run between the toggle and the checks, so the collider, alpha and flag must
        // be restored by disabling and enabling alone, without waiting for the timer.
        second.Enabled = false;
        second.Enabled = true;
        Assert.True(second.collider.Enabled);
        Assert.Equal(1f, second.meshRenderer.EffectiveColor.A);
        Assert.False(second.IsDissolving);
    }

    [Fact]
    public void The_isle_palm_is_drawn_in_full_only_within_its_radius()
    {
        var palm = EngineObject.FindObjectOfType<LevelLOD>();
        round.Host.Step(2);
        Assert.False(palm.realObject.ActiveSelf);
        Assert.True(palm.fakeObject.ActiveSelf);
        round.Teleport(Phase1Level.CannonAt + new Vector3(2f, 0.1f, 0f));
        round.Host.Step(2);
        Assert.True(palm.realObject.ActiveSelf);
        Assert.False(palm.fakeObject.ActiveSelf);
    }

    [Fact]
    public void Stepping_off_the_corner_onto_the_slide_slides_the_player_down_and_the_foot_hands_control_back()
    {
        // Starts on the tower top in line with the slide's foot, so holding S is enough to walk
        // off the edge onto it.
        round.Teleport(new Vector3(Phase1Level.SlideFoot.X, LevelNames.TowerTop + 0.1f, 23.5f));
        round.Host.Input.Hold(KeyCode.S);
        // The slide uses the same free-fall state as the cannon's flight; its end is how control
        // coming back is recognised.
        bool sliding = Frames(() => Controller.IsFreeFall, 3f);
        round.Host.Input.Release(KeyCode.S);
        Assert.True(sliding, "the slide never took the player; at " + round.PlayerAt);
        Assert.True(Frames(() => !Controller.IsFreeFall, 6f), "the player never got off the slide; at " + round.PlayerAt);
        Assert.True(round.PlayerAt.Z < Phase1Level.SlideFoot.Z + 0.5f && round.PlayerAt.Y < 0.5f, "the slide ended at " + round.PlayerAt);
        Assert.False(round.Panel.IsShown);
    }

    [Fact]
    public void Landing_on_the_isle_plays_its_own_tune()
    {
        // Cast to the concrete service, whose Source shows the clip that is playing.
        var music = (BackgroundMusicService)ServiceLocator.Get<IBackgroundMusicService>();
        var tune = Resources.Load<AudioClip>(GameAudio.BabyPhaseMusic);
        // The tune must not be playing beforehand, or finding it after the landing would prove
        // nothing.
        Assert.NotSame(tune, music.Source.Clip);
        round.Teleport(Phase1Level.IsleCenter + new Vector3(0f, Phase1Level.IsleTop + 0.1f, 0f));
        round.Host.Step(5);
        Assert.Same(tune, music.Source.Clip);
        Assert.True(music.Source.IsPlaying);
    }
}
