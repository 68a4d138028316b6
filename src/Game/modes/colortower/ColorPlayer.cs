namespace Game.Modes.ColorTower;

/// <summary>The tower's player probe; the manager ranks from its height event.</summary>
public class ColorPlayer : ColorPlayerProbe
{
    public event Action OnHeightChanged;

    protected override void RaiseHeightChanged() => OnHeightChanged?.Invoke();
}
