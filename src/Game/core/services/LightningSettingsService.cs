using BrantelFramework;
using Engine;

namespace Game.Core;

/// <summary>Switches the scene's environment lighting to the preset of a mode, or to a preset given directly.</summary>
public class LightningSettingsService : IInitializable
{
    public const string ConfigPath = "StaticData/Lightning/LightningConfig";

    private LightningConfigs lightningConfigs;
    private LightningSetup _currentLightningSetup;

    public bool IsInitialized { get; private set; }

    public LightningSetup CurrentLightningSetup => _currentLightningSetup;

    public void Init()
    {
        lightningConfigs = Resources.Load<LightningConfigs>(ConfigPath);
        IsInitialized = true;
    }

    /// <summary>The mode's preset; a mode without one keeps the lighting it has.</summary>
    public void SetLightningSettings(SceneId sceneId)
    {
        if (lightningConfigs.LightningSetups.TryGetValue(sceneId, out var setup))
            SetSettings(setup);
    }

    /// <summary>Applies the preset unless one of the same asset name is already current.</summary>
    public void SetSettings(LightningSetup lightningSetup)
    {
        if (_currentLightningSetup != null && lightningSetup != null && _currentLightningSetup.Name == lightningSetup.Name)
            return;
        _currentLightningSetup = lightningSetup;
        if (lightningSetup == null)
            return;
        RenderSettings.Skybox = lightningSetup.Skybox;
        RenderSettings.AmbientMode = lightningSetup.AmbientMode;
        RenderSettings.SubtractiveShadowColor = lightningSetup.ShadowColor;
        RenderSettings.AmbientLight = lightningSetup.AmbientColor;
        RenderSettings.Fog = lightningSetup.Fog;
        RenderSettings.FogColor = lightningSetup.FogColor;
        RenderSettings.FogMode = lightningSetup.FogMode;
        RenderSettings.FogDensity = lightningSetup.FogDensity;
        RenderSettings.FogStartDistance = lightningSetup.FogStartDistance;
        RenderSettings.FogEndDistance = lightningSetup.FogEndDistance;
        RenderSettings.UpdateEnvironment();
    }
}
