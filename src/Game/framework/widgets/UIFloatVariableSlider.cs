using Engine;
using Engine.UI;

namespace BrantelFramework;

/// <summary>
/// A 0-to-1 slider bound to a float variable (a volume, typically): moving it writes the variable, the ends
/// raise their events, and the handle greys out at zero.
/// </summary>
public class UIFloatVariableSlider : SceneComponent
{
    public event Action OnMaxValue;
    public event Action OnMinValue;

    // Set by the scene data.
    public Slider slider;
    public Image sliderHandle;
    public Color handleActiveColor = Color.White;
    public Color handleInactiveColor = Color.Gray;
    public FloatVariable sliderVariable;

    private Action<float> refresh;

    protected override void OnEnable()
    {
        if (slider == null || sliderVariable == null)
            return;
        refresh ??= Refresh;
        slider.OnValueChanged.AddListener(refresh);
        slider.Value = sliderVariable.Value;
        Refresh(slider.Value);
    }

    protected override void OnDisable()
    {
        if (slider != null && refresh != null)
            slider.OnValueChanged.RemoveListener(refresh);
    }

    public void Refresh(float value)
    {
        sliderVariable.Value = value;
        if (value > 0f)
        {
            SetHandle(handleActiveColor);
            if (value >= 1f)
                Raise(OnMaxValue);
            return;
        }
        SetHandle(handleInactiveColor);
        Raise(OnMinValue);
    }

    private void SetHandle(Color color)
    {
        if (sliderHandle != null)
            sliderHandle.Color = color;
    }

    private static void Raise(Action handlers)
    {
        try
        {
            handlers?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, "[UIFloatVariableSlider]");
        }
    }
}
