/*
 * Checks which progress values survive a reboot, and how LightningSettingsService copies a scene's
 * preset into the global RenderSettings. The progress test uses two sessions on one DataFolder.
 * The tests that apply a preset start the service in a single session, then compare the render
 * settings with the preset and count environment updates to tell a real application from a skipped
 * one.
 */
using BrantelFramework;
using Engine;
using Game.Core;
using Game.Gameplay.Player;
using Game.Tests.Framework;

namespace Game.Tests.Core.Services.Config;

public sealed class ProgressAndLightingTests : IDisposable
{
    private readonly DataFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Counts up over the life of the render world, so tests compare it with a reading taken just
    /// before the call and not with a fixed number.
    /// </summary>
    private static int EnvironmentUpdates => RenderWorld.Current.Environment.EnvironmentUpdates;

    [Fact]
    public void The_first_game_flag_is_saved_and_the_character_is_not()
    {
        using (var first = new GameSession(folder, boot: true))
        {
            var progress = StaticServices.Start(new ProgressService());
            Assert.True(progress.IsFirstGame.Value);
            Assert.Equal(BodyType.White, progress.CurrentBodyType);
            // Both values are changed before the same Save, so finding White again after the
            // reboot shows that the body type is left out of the save, not that saving was
            // forgotten.
            progress.CurrentBodyType = BodyType.Cat;
            progress.IsFirstGame.Value = false;
            GlobalData.Instance.Saver.Save();
        }

        using var second = new GameSession(folder, boot: true);
        var restored = StaticServices.Start(new ProgressService());
        Assert.False(restored.IsFirstGame.Value);
        Assert.Equal(BodyType.White, restored.CurrentBodyType);
    }

    [Theory]
    [InlineData(SceneId.Phase1)]
    [InlineData(SceneId.Phase2)]
    [InlineData(SceneId.BabyPhase)]
    [InlineData(SceneId.Prison)]
    public void A_modes_lighting_sets_sky_ambient_shadow_and_fog(SceneId scene)
    {
        using var game = new GameSession(folder, boot: true);
        var lighting = StaticServices.Start(new LightningSettingsService());
        // Loaded from the path the service uses; the Same checks below then require the service to
        // hand on these very objects, not equal copies.
        var setup = Resources.Load<LightningConfigs>(LightningSettingsService.ConfigPath).LightningSetups[scene];
        int updates = EnvironmentUpdates;

        lighting.SetLightningSettings(scene);

        Assert.Same(setup, lighting.CurrentLightningSetup);
        Assert.Same(setup.Skybox, RenderSettings.Skybox);
        Assert.Equal(setup.Skybox.Color, RenderSettings.SkyColor);
        Assert.Equal(setup.AmbientColor, RenderSettings.AmbientLight);
        Assert.Equal(setup.AmbientMode, RenderSettings.AmbientMode);
        Assert.Equal(setup.ShadowColor, RenderSettings.SubtractiveShadowColor);
        Assert.Equal(setup.Fog, RenderSettings.Fog);
        Assert.Equal(setup.FogColor, RenderSettings.FogColor);
        Assert.Equal(setup.FogEndDistance, RenderSettings.FogEndDistance);
        // However many settings a preset changes, applying it costs exactly one environment
        // update.
        Assert.Equal(updates + 1, EnvironmentUpdates);
    }

    [Fact]
    public void Every_mode_has_its_lighting()
    {
        using var game = new GameSession(folder, boot: true);
        var configs = Resources.Load<LightningConfigs>(LightningSettingsService.ConfigPath);

        // Walks the enum itself, so a new SceneId without a preset fails here with its name as the
        // message.
        foreach (SceneId scene in Enum.GetValues<SceneId>())
            Assert.True(configs.LightningSetups.ContainsKey(scene), scene.ToString());
    }

    [Fact]
    public void A_setup_of_the_current_name_is_not_applied_again()
    {
        using var game = new GameSession(folder, boot: true);
        var lighting = StaticServices.Start(new LightningSettingsService());
        lighting.SetLightningSettings(SceneId.Phase1);
        // Episode 1, the menu and Red-Green-Light share one preset.
        lighting.SetLightningSettings(SceneId.MainMenu);
        // Read after both calls above, so the update made by the first application does not count.
        int updates = EnvironmentUpdates;

        // The twin shares only the name and differs in ambient colour. If the service compared
        // objects instead of names, the light would turn red and the counter would rise. The call
        // after it covers the simpler case, the current preset passed again.
        var twin = ConfigAsset.Create<LightningSetup>(lighting.CurrentLightningSetup.Name);
        twin.AmbientColor = Color.Red;
        lighting.SetSettings(twin);
        lighting.SetSettings(lighting.CurrentLightningSetup);

        Assert.Equal(updates, EnvironmentUpdates);
        Assert.NotEqual(Color.Red, RenderSettings.AmbientLight);
    }

    [Fact]
    public void A_mode_without_lighting_keeps_the_current_one()
    {
        using var game = new GameSession(folder, boot: true);
        var lighting = StaticServices.Start(new LightningSettingsService());
        lighting.SetLightningSettings(SceneId.Phase2);
        var before = RenderSettings.AmbientLight;
        // Room normally has a preset of its own, so its entry must be taken out before the call;
        // otherwise the service would simply switch to it.
        Resources.Load<LightningConfigs>(LightningSettingsService.ConfigPath).LightningSetups.Remove(SceneId.Room);

        lighting.SetLightningSettings(SceneId.Room);

        Assert.Equal(before, RenderSettings.AmbientLight);
        // The service's own record must stay on the Phase2 preset too, or a later comparison by
        // name would go wrong.
        Assert.Equal("DuskLightning", lighting.CurrentLightningSetup.Name);
    }

    [Fact]
    public void Switching_modes_applies_the_new_preset()
    {
        using var game = new GameSession(folder, boot: true);
        var lighting = StaticServices.Start(new LightningSettingsService());
        lighting.SetLightningSettings(SceneId.Phase1);
        lighting.SetLightningSettings(SceneId.Room);

        // The name differs from the Phase1 preset's, so the same-name check lets this one through.
        Assert.Equal("RoomLightning", lighting.CurrentLightningSetup.Name);
        Assert.False(RenderSettings.Fog);
    }
}
