namespace Game.Modes.ColorTower;

/// <summary>The straight field's player probe; its one listener is the manager.</summary>
public class ColorFinishPlayer : ColorPlayerProbe
{
    public Action OnHeightChanged;

    protected override void RaiseHeightChanged() => OnHeightChanged?.Invoke();
}
