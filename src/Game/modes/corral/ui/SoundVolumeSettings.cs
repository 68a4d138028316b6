using Engine;
using Engine.UI;
using Vantor;

namespace Game.Scripts.UI;

/// <summary>A volume slider of one sound group, kept in the sound engine's own preferences.</summary>
public class SoundVolumeSettings : SceneComponent
{
    public StreamGroup groupSettings;
    public Slider slider;
    private Action<float> _changed;

    protected override void OnEnable() => slider.SetValueWithoutNotify(AudioController.GetGroupVolume(groupSettings));

    protected override void Start()
    {
        _changed = value => AudioController.Container(groupSettings).SetVolume(value, true);
        slider.OnValueChanged.AddListener(_changed);
    }

    protected override void OnDestroy()
    {
        if (_changed != null) slider.OnValueChanged.RemoveListener(_changed);
    }
}
