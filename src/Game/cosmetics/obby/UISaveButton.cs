using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.Cosmetics.Obby;

/// <summary>
/// The obby worlds' save button: a click writes the save file, at most once every 6 seconds across all
/// of these buttons (the framework's own save button keeps its own time). Time is read from the
/// framework's wall clock, so a test can move it.
/// </summary>
public class UISaveButton : SceneComponent
{
    public const double MinSecondsBetweenSaves = 6;

    private static DateTime lastSave = DateTime.MinValue;

    internal Button button;

    private Action onClick;

    protected override void Awake()
    {
        if (button == null)
            button = GetComponent<Button>();
    }

    protected override void OnEnable()
    {
        if (button == null)
            return;
        onClick ??= OnClicked;
        button.OnClick.AddListener(onClick);
    }

    protected override void OnDisable()
    {
        if (button != null && onClick != null)
            button.OnClick.RemoveListener(onClick);
    }

    public void OnClicked()
    {
        var now = TimerClock.Current.Now;
        if ((now - lastSave).TotalSeconds < MinSecondsBetweenSaves)
            return;
        lastSave = now;
        GlobalData.Instance.Saver.Save();
    }

    internal static void ResetStatics() => lastSave = DateTime.MinValue;
}
