/*
 * Checks the effect service against three counting probe effects in a booted game session, so
 * activation, ticking, expiry and failure can be asserted as exact counts. The constructor builds
 * the service from a description whose assets hand out the probes, registers it for updates, and
 * publishes it in the service locator. Tests then call it through the locator's interface, step
 * the host frame by frame, and read the outcome from the probes and the service's active list.
 */
using Engine;
using Game.Core;
using Game.Gameplay.Player;
using Game.Tests.Core;
using Game.Tests.Framework;

namespace Game.Tests.Gameplay.Player;

/// <summary>The service built as its description builds it, registered and ticked as the start-up state does.</summary>
public sealed class GameEffectServiceTests : IDisposable
{
    private const int Fog = GameEffectIdentifierMap.FogEffectIdentifier;
    private const int Gravity = GameEffectIdentifierMap.GravityEffectIdentifier;
    private const int CatGrab = GameEffectIdentifierMap.CatGrabEffectIdentifier;

    private readonly DataFolder folder = new();
    private readonly GameSession game;
    /// <summary>
    /// Two seconds outlasts the short runs of at most 30 frames, yet ends within the 200 frames the
    /// expiry test allows.
    /// </summary>
    private readonly ProbeEffect fog = new(Fog, duration: 2f);
    private readonly ProbeEffect gravity = new(Gravity, duration: 2f);
    private readonly ProbeEffect catGrab = new(CatGrab, duration: 2f);
    private readonly GameEffectService service;
    private readonly TickProbe after = new();

    public GameEffectServiceTests()
    {
        game = new GameSession(folder, boot: true);
        var description = new GameEffectServiceDescription
        {
            _allEffects = new GameEffect[] { Asset(fog), Asset(gravity), Asset(catGrab) },
        };
        service = description.GetService;
        var updates = ServiceLocator.Get<IUpdateService>();
        updates.RegisterObject(service);
        // Registered after the service, so its tick count shows that a throwing effect does not
        // cut the frame's updates short.
        updates.RegisterObject(after);
        // Effects looks the service up on each call, so the locator must hold this instance before
        // a test body runs.
        ServiceLocator.SetService<IGameEffectService>(service);
    }

    public void Dispose()
    {
        game.Dispose();
        folder.Dispose();
    }

    private sealed class ProbeEffectAsset : GameEffect
    {
        internal ProbeEffect effect;

        /// <summary>
        /// Returns the same probe each time, so the instance the service runs is the one whose
        /// counters the test reads.
        /// </summary>
        public override IGameEffect GetEffect() => effect;
    }

    private static GameEffect Asset(ProbeEffect effect)
    {
        var asset = ConfigAsset.Create<ProbeEffectAsset>("Effect" + effect.Id);
        asset.effect = effect;
        return asset;
    }

    private static IGameEffectService Effects => ServiceLocator.Get<IGameEffectService>();

    [Fact]
    public void An_effect_is_activated_ticked_each_frame_and_deactivated_by_its_id()
    {
        Assert.Equal(1, fog.Initialized);
        Effects.Activate(Fog, null);
        game.Host.Step(5);
        Assert.Equal(EffectState.Active, fog.State);
        Assert.Equal(5, fog.Ticks);

        Effects.Deactivate(Fog);
        game.Host.Step(5);

        Assert.Equal(EffectState.Inactive, fog.State);
        Assert.Equal(1, fog.Deactivations);
        Assert.Equal(5, fog.Ticks);
        Assert.Empty(service.ActiveEffects);
        Assert.Equal(0, gravity.Ticks);
    }

    [Fact]
    public void A_second_activation_of_a_running_effect_neither_restarts_nor_extends_it()
    {
        Effects.Activate(Fog, null);
        game.Host.Step(30);
        float remaining = fog.RemainingTime;

        Effects.Activate(Fog, null);

        // The probe's Activate would raise this count and reset RemainingTime to 2, so a count of
        // 1 shows the service dropped the call before it reached the effect.
        Assert.Equal(1, fog.Activations);
        Assert.Equal(remaining, fog.RemainingTime);
        Assert.Single(service.ActiveEffects);
    }

    [Fact]
    public void Unknown_ids_and_stopping_an_idle_effect_change_nothing()
    {
        Effects.Activate(12345, null);
        Effects.Deactivate(12345);
        // Fog is known but idle; the probe counts each Deactivate it receives, so zero below means
        // the service did not pass the call on.
        Effects.Deactivate(Fog);

        Assert.Equal(0, fog.Deactivations);
        Assert.Empty(service.ActiveEffects);
        Assert.Throws<KeyNotFoundException>(() => service.GetEffectById(12345));
    }

    [Fact]
    public void An_effect_that_runs_out_leaves_in_that_tick_and_starts_afresh_when_activated_again()
    {
        Effects.Activate(Fog, null);
        // The probe deactivates itself once its time reaches zero. Stopping in that very frame
        // lets the next line prove that the service drops it without needing another tick.
        game.Host.RunUntil(() => fog.State == EffectState.Inactive, maxFrames: 200);
        Assert.Empty(service.ActiveEffects);

        Effects.Activate(Fog, null);

        Assert.Equal(2, fog.Activations);
        Assert.Equal(fog.Duration, fog.RemainingTime);
        Assert.Single(service.ActiveEffects);
    }

    [Fact]
    public void Stopping_all_and_starting_again_in_one_frame_still_ticks_each_effect_once_per_frame()
    {
        Effects.Activate(Fog, null);
        Effects.Activate(Gravity, null);
        game.Host.Step();

        Effects.DeactivateAll();
        Assert.Equal(1, fog.Deactivations);
        Assert.Equal(1, gravity.Deactivations);
        Assert.Contains("Deactivate All Effect", game.Log.Messages);
        // Restarted before any frame has passed. An entry left over from the first run would tick
        // fog twice per frame, giving 20 more ticks instead of 10.
        Effects.Activate(Fog, null);
        int ticks = fog.Ticks;
        game.Host.Step(10);

        Assert.Equal(ticks + 10, fog.Ticks);
        Assert.Equal(new IGameEffect[] { fog }, service.ActiveEffects);
    }

    [Fact]
    public void An_effect_whose_tick_throws_is_stopped_and_the_others_go_on()
    {
        Effects.Activate(Fog, null);
        Effects.Activate(Gravity, null);
        // The probe counts a tick before it runs OnTick, so the throwing tick is included and
        // gravity ends at exactly 1.
        gravity.OnTick = () => throw new InvalidOperationException("broken effect");

        game.Host.Step(3);

        Assert.Equal(3, fog.Ticks);
        Assert.Equal(3, after.Ticks);
        Assert.Equal(1, gravity.Ticks);
        Assert.Equal(EffectState.Inactive, gravity.State);
        Assert.Single(game.Log.Errors, e => e.Contains("broken effect"));
        Assert.Equal(new IGameEffect[] { fog }, service.ActiveEffects);
    }

    [Fact]
    public void The_R_key_starts_the_grappling_hook()
    {
        game.Host.Input.Tap(KeyCode.R);
        game.Host.Step();

        Assert.Equal(EffectState.Active, catGrab.State);
        Assert.Equal(1, catGrab.Activations);
    }
}
