using Engine;
using Engine.UI;

namespace BrantelFramework;

/// <summary>
/// A red-dot alarm: shown with the count while the variable is above zero, hidden otherwise. A hidden alarm
/// keeps its last text, so it never flashes a zero while hiding.
/// </summary>
public class UIIntAlarmCounter : SceneComponent
{
    // Set by the scene data.
    public SceneObject alarmObject;
    public Label textMesh;
    public IntVariable targetVariable;

    private Action refresh;

    protected override void Awake() => textMesh = IntCounterBinding.Resolve(textMesh, this);

    protected override void OnEnable()
    {
        if (targetVariable == null)
            return;
        refresh ??= Refresh;
        targetVariable.OnValueChanged += refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (targetVariable != null && refresh != null)
            targetVariable.OnValueChanged -= refresh;
    }

    public void Refresh() => Show(alarmObject, textMesh, targetVariable.Value);

    internal static void Show(SceneObject alarm, Label text, int value)
    {
        if (value <= 0)
        {
            if (alarm != null)
                alarm.SetActive(false);
            return;
        }
        if (alarm != null)
            alarm.SetActive(true);
        if (text != null)
            text.Text = IntCounterBinding.Format(value);
    }
}
