using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.Modes.ColorTower;

/// <summary>The player's climb as a bar: the player's row over the top row (an empty bar on a one-step tower).</summary>
public class UI_TowerProgressCounter : SceneComponent
{
    public Slider slider;
    public IntVariable playerHeight;
    public IntVariable navDataMaxY;
    public int maxY;
    public float onePercent;

    private Action onChanged;

    protected override void Start()
    {
        maxY = navDataMaxY.Value;
        onePercent = maxY / 100f;
        Refresh();
    }

    protected override void OnEnable()
    {
        onChanged ??= Refresh;
        playerHeight.OnValueChanged += onChanged;
    }

    protected override void OnDisable() => playerHeight.OnValueChanged -= onChanged;

    private void Refresh()
    {
        // A tower of one step has no climb to measure: its top row is 0.
        slider.Value = onePercent > 0f ? Mathf.Clamp01(playerHeight.Value / onePercent / 100f) : 0f;
    }
}
