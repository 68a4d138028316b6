/*
 * Builds one config that maps each scene to a lighting setup: unlit sky material, flat ambient
 * colour, shadow colour and linear fog. Registration stores the builder under the path the
 * lighting service defines. Colours are written as hex strings and parsed while the config is
 * built. Scenes may share a setup object, as the three daytime ones do.
 */
using Engine;
using Game.Core;

namespace Game.Content;

/// <summary>
/// The lighting of each mode: a sky, an ambient tint and fog that hides the level's far edges. The
/// episodes are a bright day and a dusk; the baby phase is soft; the locations read as indoor or alpine.
/// </summary>
public static class LightningAssets
{
    /// <summary>
    /// The path belongs to the service that reads the config, so both sides meet on one constant.
    /// </summary>
    public static void Register() => Resources.Register(LightningSettingsService.ConfigPath, Build);

    private static ConfigAsset Build()
    {
        var configs = new LightningConfigs { Name = "LightningConfig" };
        // A single object serves the menu, Phase1 and RedGreenLight; changing it at run time would
        // change all three. Give a scene its own Setup call if it has to differ.
        var day = Setup("Day", sky: "#7EC8F2", ambient: "#B8C4D6", shadow: "#6A7A99", fog: "#CFE6F5", fogStart: 45f, fogEnd: 160f);
        configs.LightningSetups[SceneId.Phase1] = day;
        configs.LightningSetups[SceneId.MainMenu] = day;
        configs.LightningSetups[SceneId.RedGreenLight] = day;
        configs.LightningSetups[SceneId.Phase2] = Setup("Dusk", sky: "#E9906A", ambient: "#A58C9A", shadow: "#4E3F5C", fog: "#D9A38E", fogStart: 30f, fogEnd: 120f);
        configs.LightningSetups[SceneId.BabyPhase] = Setup("Pastel", sky: "#F5D5E8", ambient: "#D8CCE0", shadow: "#8E7FA3", fog: "#F7E3EF", fogStart: 40f, fogEnd: 140f);
        configs.LightningSetups[SceneId.MountainBalls] = Setup("Alpine", sky: "#A9D4F5", ambient: "#C9D6E3", shadow: "#70849C", fog: "#E6F0F7", fogStart: 35f, fogEnd: 180f);
        // The shortest fog range of the set: it begins at 20 and is complete at 90, so geometry
        // beyond 90 vanishes in the fog colour.
        configs.LightningSetups[SceneId.Prison] = Setup("Prison", sky: "#58606B", ambient: "#7C8089", shadow: "#3A3D45", fog: "#4A4F57", fogStart: 20f, fogEnd: 90f);
        // Fog is switched off here, yet colour and distances are still stored, so turning the flag
        // on would give a working fog.
        configs.LightningSetups[SceneId.Room] = Setup("Room", sky: "#F2E3C9", ambient: "#CDBFA8", shadow: "#7A6B58", fog: "#F2E3C9", fogStart: 40f, fogEnd: 200f, fog_: false);
        return configs;
    }

    /// <summary>
    /// One short name yields two asset names: "Day" becomes "DayLightning" and "DaySky". Linear fog
    /// grows evenly from fogStart to fogEnd, so Day, with 45 and 160, is half fogged at 102.5;
    /// fogStart must stay below fogEnd. The switch is called fog_ because fog already names the
    /// colour.
    /// </summary>
    private static LightningSetup Setup(string name, string sky, string ambient, string shadow, string fog, float fogStart, float fogEnd, bool fog_ = true) => new()
    {
        Name = name + "Lightning",
        Skybox = new Material { Name = name + "Sky", Lit = false, Color = Color.FromHex(sky) },
        AmbientMode = AmbientMode.Flat,
        AmbientColor = Color.FromHex(ambient),
        ShadowColor = Color.FromHex(shadow),
        Fog = fog_,
        FogColor = Color.FromHex(fog),
        FogMode = FogMode.Linear,
        FogStartDistance = fogStart,
        FogEndDistance = fogEnd,
    };
}
