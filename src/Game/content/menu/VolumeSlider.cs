using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.Content;

/// <summary>A slider that shows and sets a volume variable; the sources that follow the variable change with it.</summary>
public sealed class VolumeSlider : SceneComponent
{
    // Set by the menu that builds it.
    public Slider slider;
    public FloatVariable volume;

    private Action<float> onSlide;

    protected override void OnEnable()
    {
        if (slider == null || volume == null)
            return;
        slider.SetValueWithoutNotify(volume.Value);
        onSlide ??= OnSlide;
        slider.OnValueChanged.AddListener(onSlide);
    }

    protected override void OnDisable()
    {
        if (slider != null && onSlide != null)
            slider.OnValueChanged.RemoveListener(onSlide);
    }

    private void OnSlide(float value) => volume.Value = value;
}
