using Engine;

namespace Game.Gameplay.Player;

/// <summary>The gray-scale fade: how long it takes and the saturation it goes from and to.</summary>
public class GrayScaleEffectSetup : ConfigAsset
{
    public float Duration = 2f;
    public float StartValue = 1f;
    public float FinishValue;
    public string ShaderNameField = Material.SaturationProperty;
}
