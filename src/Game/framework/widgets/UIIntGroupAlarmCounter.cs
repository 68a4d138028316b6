using Engine;
using Engine.UI;

namespace BrantelFramework;

/// <summary>One alarm over the sum of several counts (each tab's own alarm added up on the button that opens them).</summary>
public class UIIntGroupAlarmCounter : SceneComponent
{
    // Set by the scene data.
    public SceneObject alarmObject;
    public Label textMesh;
    public List<IntVariable> targetVariables = new();

    private Action refresh;

    protected override void Awake() => textMesh = IntCounterBinding.Resolve(textMesh, this);

    protected override void OnEnable()
    {
        refresh ??= Refresh;
        foreach (var variable in targetVariables)
            if (variable != null)
                variable.OnValueChanged += refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (refresh == null)
            return;
        foreach (var variable in targetVariables)
            if (variable != null)
                variable.OnValueChanged -= refresh;
    }

    public void Refresh()
    {
        int sum = 0;
        foreach (var variable in targetVariables)
            if (variable != null)
                sum += variable.Value;
        UIIntAlarmCounter.Show(alarmObject, textMesh, sum);
    }
}
