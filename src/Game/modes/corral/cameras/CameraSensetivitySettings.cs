using Engine;
using Engine.UI;

namespace Game.Scripts.Cameras;

/// <summary>
/// The settings panel's sensitivity slider: it shows the stored value when it appears and stores and
/// announces the value when it goes. Corral popups hide by scaling, so the panel also calls <see cref="Apply"/>
/// once it has hidden.
/// </summary>
public class CameraSensetivitySettings : SceneComponent
{
    public Slider slider;

    protected override void OnEnable() => slider.Value = GameBuffer.CameraSensitivity;

    protected override void OnDisable() => Apply();

    public void Apply() => GameBuffer.ChangeCameraSensitivity(slider.Value);
}
