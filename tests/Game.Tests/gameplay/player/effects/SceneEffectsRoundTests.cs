/*
 * Plays a booted round and checks how timed effects change what the scene looks like, and how they
 * put it back. Each test builds its own EffectRound, starts effects by id through the round's
 * service, and steps the host by seconds or until a state changes. Results are read from the
 * shared materials, the log or the lighting service rather than from the effects alone.
 */
using Engine;
using Game.Core;
using Game.Gameplay.Player;

namespace Game.Tests.Gameplay.Player.Effects;

/// <summary>The gray-scale and sky effects of a first-episode round, started through the round's effect service.</summary>
public sealed class SceneEffectsRoundTests
{
    private const int GrayScale = GameEffectIdentifierMap.GrayScaleEffectIdentifier;

    /// <summary>
    /// Reads the shared material of the first listed renderer. It needs the level's
    /// UniqueMeshRendererAspect, so it cannot be used once that component is destroyed.
    /// </summary>
    private static Material LevelMaterial(EffectRound round)
        => round.Factory.CurrentLevel.GetComponent<UniqueMeshRendererAspect>().AllMesh[0].SharedMaterial;

    private static Material GroundPartMaterial(EffectRound round) => round.Factory.BodyPartMaterials[^1];

    private static float Saturation(Material material) => material.GetFloat(Material.SaturationProperty);

    [Fact]
    public void Gray_scale_fades_the_level_and_the_parts_to_its_finish_value_over_the_fade_and_holds_it_until_its_time_runs_out()
    {
        using var round = new EffectRound();
        var effect = (GrayScaleEffect)round.Effect(GrayScale);
        var level = LevelMaterial(round);
        var part = GroundPartMaterial(round);
        round.Service.Activate(GrayScale, null);

        // Samples the fade near its middle: a saturation around 0.5 shows a gradual change, where
        // a jump would already read the finish value.
        round.Host.StepSeconds(1.5f);
        Assert.InRange(Saturation(level), 0.4f, 0.6f);
        // The setup's Duration is the length of the fade, not of the effect. Together with the 1.5
        // seconds already passed this lies beyond the fade's end, while the effect is still
        // holding its value.
        round.Host.StepSeconds(effect._setup.Duration);
        Assert.Equal(effect._setup.FinishValue, Saturation(level));
        Assert.Equal(effect._setup.FinishValue, Saturation(part));
        Assert.Equal(effect._setup.FinishValue, part.GetFloat(Material.BaseSaturationProperty));
        Assert.Equal(0f, level.Saturation);

        // RunUntil gives up after 2400 frames and returns false, so an effect that never ends
        // fails here instead of hanging the test.
        Assert.True(round.Host.RunUntil(() => effect.State == EffectState.Inactive, 60 * 40));
        Assert.Equal(effect._setup.StartValue, Saturation(level));
        Assert.Equal(effect._setup.StartValue, Saturation(part));
    }

    [Fact]
    public void Gray_scale_stopped_in_the_middle_of_its_fade_is_in_full_colour_at_once()
    {
        using var round = new EffectRound();
        var level = LevelMaterial(round);
        round.Service.Activate(GrayScale, null);
        round.Host.StepSeconds(1f);
        // Makes sure the fade has visibly begun; otherwise the full colour checked below would
        // prove nothing.
        Assert.True(Saturation(level) < 0.9f);

        round.Service.Deactivate(GrayScale);
        // No frame is stepped after Deactivate, so the colour must be restored within the call
        // itself.
        Assert.Equal(1f, Saturation(level));
        Assert.Equal(1f, level.GetFloat(Material.BaseSaturationProperty));
    }

    [Fact]
    public void On_a_level_without_its_renderer_list_gray_scale_warns_once_then_says_so_and_never_starts()
    {
        using var round = new EffectRound();
        // Removed immediately, so the component is already gone when the effect is activated in
        // the same frame.
        EngineObject.DestroyImmediate(round.Factory.CurrentLevel.GetComponent<UniqueMeshRendererAspect>());
        var effect = round.Effect(GrayScale);

        round.Service.Activate(GrayScale, null);
        round.Host.Step();
        round.Service.Activate(GrayScale, null);
        round.Host.Step();

        // Two activations were tried, yet each of the two messages must occur exactly once in the
        // whole log.
        var warnings = round.Game.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();
        Assert.Single(warnings, w => w == "No GameObject Aspect on Level PREFAB!" + round.Factory.CurrentLevel.Name);
        Assert.Single(warnings, w => w == "GrayScaleEffect: no UniqueMeshRendererAspect for Materials on" + round.Factory.CurrentLevel.Name);
        Assert.Equal(EffectState.Inactive, effect.State);
        Assert.Empty(round.Service.ActiveEffects);
    }

    [Fact]
    public void With_both_skies_on_the_first_to_end_brings_back_the_modes_lighting_while_the_other_still_counts_down()
    {
        using var round = new EffectRound();
        var lighting = ServiceLocator.Get<LightningSettingsService>();
        string mode = lighting.CurrentLightningSetup.Name;
        var daylight = round.Effect(GameEffectIdentifierMap.DaylightSkyBoxIdentifier);
        var nightmare = round.Effect(GameEffectIdentifierMap.NightmareSkyBoxIdentifier);

        round.Service.Activate(daylight.Id, null);
        // The five-second head start makes daylight end first, and leaves nightmare the few
        // seconds of remaining time checked at the end.
        round.Host.StepSeconds(5f);
        round.Service.Activate(nightmare.Id, null);
        round.Host.Step();
        Assert.Equal("NightmareLightning", lighting.CurrentLightningSetup.Name);
        Assert.Equal(RenderSettings.Skybox, lighting.CurrentLightningSetup.Skybox);

        Assert.True(round.Host.RunUntil(() => daylight.State == EffectState.Inactive, 60 * 40));
        // Daylight's end restores the mode's setup even though nightmare was applied later and is
        // still active: the lighting follows the last change, not the effects still running.
        Assert.Equal(mode, lighting.CurrentLightningSetup.Name);
        Assert.Equal(EffectState.Active, nightmare.State);
        Assert.InRange(nightmare.RemainingTime, 1f, 6f);
    }
}
