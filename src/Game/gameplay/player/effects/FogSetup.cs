using Engine;

namespace Game.Gameplay.Player;

/// <summary>A scene fog: colour, density (exponential fog) and start and end distances (linear fog).</summary>
public class FogSetup : ConfigAsset
{
    public Color FogColor = new(0.5f, 0.5f, 0.5f, 1f);
    public float FogDensity = 0.05f;
    public float FogStartDistance = 10f;
    public float FogEndDistance = 50f;
}
