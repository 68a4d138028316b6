/*
 * Swaps the lighting through LightningSettingsService when activated, and asks that service for
 * the current mode's scene lighting when the base class's countdown or a caller ends it.
 */
using Engine;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>A lighting preset (daylight, nightmare) for a while; ending it restores the mode's own lighting.</summary>
public class SkyBoxEffect : TimedGameEffectAsset
{
    internal LightningSetup lightningSetup;

    public override void Activate(IEffectProperties properties)
    {
        Log.Info("Activate SkyBox");
        var lighting = ServiceLocator.Get<LightningSettingsService>();
        // Without the service the effect still begins and runs out its time.
        if (lighting != null)
            lighting.SetSettings(lightningSetup);
        Begin();
    }

    public override void Deactivate()
    {
        var lighting = ServiceLocator.Get<LightningSettingsService>();
        var mode = ServiceLocator.Get<GameModeInfoService>();
        // Phase1 lighting is used when no mode service is registered.
        if (lighting != null)
            lighting.SetLightningSettings(mode != null ? mode.SceneId : SceneId.Phase1);
        End();
    }
}
