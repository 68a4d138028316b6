using Vantor;

namespace Game.Scripts.UI;

/// <summary>The vibration switch: besides the corral's own flag it sets the vibration service's switch, which the buzzes obey.</summary>
public class VibrationSettings : ToggleSetting
{
    protected override void ChangeSetting() => Vibration.SetEnabled(IsOn, true);
}
