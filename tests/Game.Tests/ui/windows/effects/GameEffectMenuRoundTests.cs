/*
 * Plays the effect menu in a running first-episode round, from the HUD button to the effect's end.
 * An effect can start in two ways here: through a menu row that first shows a simulated
 * advertisement, or straight through the effect service. The tests then compare the effect's state
 * with what it changes in the world, such as fog, gravity or lighting, and with the menu and
 * indicator. Menu and indicators are searched for in the scene at each use, so a closed menu reads
 * as null.
 */
using Engine;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.Tests.Gameplay.Player.Effects;
using Game.UI.Hud;
using Game.UI.Windows;

namespace Game.Tests.UI.Windows.Effects;

/// <summary>The game-effect menu of a first-episode round: opened from the HUD, unlocking by a simulated rewarded advertisement.</summary>
public sealed class GameEffectMenuRoundTests
{
    private const string Rows = GameEffectMenuTemplates.Window + "/Panel/Effects/";
    private const string Opener = RightPanelTemplates.MenuButtonsHolder + "/" + GameEffectMenuTemplates.Opener;

    private static GameEffectMenuWindow Menu => EngineObject.FindObjectOfType<GameEffectMenuWindow>();

    private static UIIndicatorController Indicators => EngineObject.FindObjectOfType<UIIndicatorController>();

    [Fact]
    public void The_effects_button_lists_the_rounds_effects_and_fog_unlocked_by_an_advertisement_comes_drains_and_clears()
    {
        using var round = EffectRound.WithAdvertisements();
        Assert.DoesNotContain(round.Game.Log.Messages, m => m.Contains("no template"));
        // The level's own fog values are remembered before any effect runs, since the end of the
        // test must find exactly these again.
        float levelFogEnd = RenderSettings.FogEndDistance;
        bool levelFog = RenderSettings.Fog;

        round.Game.Ui.Click(Opener);
        round.Host.Step();
        var menu = Menu;
        Assert.True(menu != null, "the button opened no menu");
        Assert.Equal("EFFECTS", menu.nameMenuValueMesh.Text);
        // The array is compared element by element, so the order of the rows matters as well as
        // their names.
        Assert.Equal(new[] { "CatGrabEffectSetup", "GravityEffectSetup", "GrayScaleEffect", "FogEffect", "DaylightSkyBoxEffect", "NightmareSkyBoxEffect" },
            menu.EffectViews.Select(w => w.SceneObject.Name).ToArray());
        Assert.Equal("Fog", round.Game.Ui.ReadText(Rows + "FogEffect/Name"));
        Assert.Equal("00:30", round.Game.Ui.ReadText(Rows + "FogEffect/Duration"));
        Assert.True(round.Game.Ui.Find(Rows + "FogEffect/DefaultState/ActivateButton/AdMarker").ActiveSelf);

        round.Game.Ui.Click(Rows + "FogEffect/DefaultState/ActivateButton");
        var fog = round.Effect(GameEffectIdentifierMap.FogEffectIdentifier);
        // The click alone must not start the fog; it stays inactive until the advertisement has
        // been watched.
        Assert.Equal(EffectState.Inactive, fog.State);
        Assert.True(round.Host.RunUntil(() => fog.State == EffectState.Active, 60 * 60), "the advertisement never unlocked the fog");
        Assert.Contains(round.Game.Log.Messages, m => m.Contains("ad_watched : placement - fog"));
        round.Host.Step();
        // This goes through the property and searches the scene again, rather than using the local
        // variable taken when the menu opened.
        Assert.True(Menu == null, "the menu stayed open after the unlock");
        Assert.True(RenderSettings.Fog);
        Assert.Equal(22f, RenderSettings.FogEndDistance);

        var indicator = Indicators.IndicatorOf(fog.Id);
        Assert.True(indicator != null, "no indicator for the running fog");
        Assert.Equal("Fog", indicator.nameValueMesh.Text);
        // The fog has just started, so its indicator must be nearly full; the range leaves room
        // for the few frames already run.
        Assert.InRange(indicator.Fill, 0.95f, 1f);
        // Game time: an ad break in between holds the effect's clock with the round's.
        Assert.True(round.Host.RunUntil(() => fog.RemainingTime <= 15f, 60 * 90), "the fog's time never ran down");
        // The effect lasts 30 seconds, as its row showed, so 15 seconds left is a fill of 15 / 30
        // = 0.5. The wait ends on the first frame at or below 15, which can put the value slightly
        // under half; 0.48 would be 14.4 seconds.
        Assert.InRange(indicator.Fill, 0.48f, 0.5f);

        Assert.True(round.Host.RunUntil(() => fog.State == EffectState.Inactive, 60 * 90), "the fog never cleared");
        round.Host.Step();
        // Both the switch and the distance are compared with the remembered values, as the level
        // may have fog of its own that must survive the effect.
        Assert.Equal(levelFog, RenderSettings.Fog);
        Assert.Equal(levelFogEnd, RenderSettings.FogEndDistance);
        Assert.True(indicator == null, "the cleared fog kept its indicator");
        Assert.Empty(round.Game.Log.Errors);
    }

    [Fact]
    public void Stop_ends_a_running_effect_and_keeps_the_menu_open()
    {
        using var round = new EffectRound();
        var gravity = round.Effect(GameEffectIdentifierMap.GravityEffectIdentifier);
        var controller = round.Factory.Player.GetComponent<NormalMovementController>();
        // Started through the service before the menu exists, so the menu has to show an effect
        // that was already running when it opened.
        round.Service.Activate(gravity.Id, null);
        round.Host.Step();
        // The normal gravity is 20. The running effect takes its drop off that value, and stopping
        // it must bring back exactly 20.
        Assert.Equal(20f - GameEffectAssets.LowGravityDrop, controller.Gravity);

        round.Game.Ui.Click(Opener);
        round.Host.Step();
        Assert.True(round.Game.Ui.Find(Rows + "GravityEffectSetup/ActivatedState").ActiveSelf);
        // A row has one node for each state, and just one of them may show; both are checked so
        // that an overlap is caught.
        Assert.False(round.Game.Ui.Find(Rows + "GravityEffectSetup/DefaultState").ActiveSelf);
        round.Game.Ui.Click(Rows + "GravityEffectSetup/ActivatedState/DeactivateButton");
        round.Host.Step();

        Assert.Equal(EffectState.Inactive, gravity.State);
        Assert.Equal(20f, controller.Gravity);
        Assert.True(Menu != null);
        Assert.True(round.Game.Ui.Find(Rows + "GravityEffectSetup/DefaultState").ActiveSelf);
    }

    [Fact]
    public void An_advertisement_that_ends_after_the_menu_was_closed_still_starts_its_effect()
    {
        using var round = EffectRound.WithAdvertisements();
        round.Game.Ui.Click(Opener);
        round.Host.Step();
        round.Game.Ui.Click(Rows + "DaylightSkyBoxEffect/DefaultState/ActivateButton");
        // Closed while the advertisement is still pending, so the unlock has to work without the
        // menu that asked for it.
        Menu.Close();
        round.Host.Step();
        Assert.True(Menu == null);

        var sky = round.Effect(GameEffectIdentifierMap.DaylightSkyBoxIdentifier);
        Assert.True(round.Host.RunUntil(() => sky.State == EffectState.Active, 60 * 40), "the late advertisement started nothing");
        Assert.Equal("DaylightLightning", ServiceLocator.Get<LightningSettingsService>().CurrentLightningSetup.Name);
        Assert.Empty(round.Game.Log.Errors);
    }
}
