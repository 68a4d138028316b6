/*
 * Listens to its button while enabled and passes a click on to the game's saver, unless the shared
 * time of the last accepted click is too recent.
 */
using Engine;
using Engine.UI;

namespace BrantelFramework;

/// <summary>A button that saves the game, at most once every 6 seconds across all such buttons.</summary>
public class UISaveButton : SceneComponent
{
    private const double MinSecondsBetweenSaves = 6;
    private static DateTime lastSave;

    public Button button;

    protected override void OnEnable()
    {
        if (button != null) button.OnClick.AddListener(OnClicked);
    }

    protected override void OnDisable()
    {
        if (button != null) button.OnClick.RemoveListener(OnClicked);
    }

    public void OnClicked()
    {
        var now = DateTime.Now;
        // A click 4 seconds after an accepted one is dropped, not queued, and leaves lastSave
        // alone, so it does not lengthen the wait.
        if ((now - lastSave).TotalSeconds < MinSecondsBetweenSaves) return;
        lastSave = now;
        GlobalData.Instance.Saver.Save();
    }

    /// <summary>
    /// The default date is year 1, so the next click passes the interval check.
    /// </summary>
    internal static void ResetStatics() => lastSave = default;
}
