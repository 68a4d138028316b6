using Engine;

namespace Game.UI.Windows.MainMenu;

/// <summary>
/// A short line over the menu that shows for a few seconds and goes: the menu's answer to a press that
/// leads nowhere yet. It counts real time, so a paused game still clears it.
/// </summary>
public sealed class MenuNotice : SceneComponent
{
    /// <summary>Seconds the notice stays up after the last press.</summary>
    internal float duration = 2.5f;

    private float remaining;

    public bool IsShown => SceneObject.ActiveSelf;

    /// <summary>Shows the notice, or keeps it up for another full duration when it already shows.</summary>
    public void Show()
    {
        remaining = duration;
        SceneObject.SetActive(true);
    }

    protected override void Update()
    {
        remaining -= Time.UnscaledDeltaTime;
        if (remaining <= 0f)
            SceneObject.SetActive(false);
    }
}
