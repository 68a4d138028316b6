using Engine;

namespace Game.Core;

/// <summary>
/// One environment-lighting preset: sky material, ambient light and subtractive shadow colour, plus the fog
/// of the mode (off unless the preset turns it on, so a preset never inherits the fog of the one before).
/// </summary>
public class LightningSetup : ConfigAsset
{
    public Material Skybox;
    public AmbientMode AmbientMode = AmbientMode.Flat;
    public Color ShadowColor = new(0.42f, 0.48f, 0.63f);
    public Color AmbientColor = new(0.5f, 0.5f, 0.5f);
    public bool Fog;
    public Color FogColor = Color.Gray;
    public FogMode FogMode = FogMode.Linear;
    public float FogDensity = 0.01f;
    public float FogStartDistance = 30f;
    public float FogEndDistance = 150f;
}
