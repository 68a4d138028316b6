using Engine;

namespace BrantelFramework;

/// <summary>
/// Shows or hides and locks the pointer: on its key, on the show and hide channels, and whenever the pause
/// flag changes (either way, the pointer comes back). Hidden means locked to the window centre, so the
/// mouse always turns the camera.
/// </summary>
public class UICursorHider : SceneComponent
{
    // Set by the template.
    internal VoidEventChannel showCursorEvent;
    internal VoidEventChannel hideCursorEvent;
    internal BoolVariable isCursorHided;
    internal BoolVariable isGamePaused;
    internal KeyCode showCursorKey = KeyCode.Tab;

    private Action _show;
    private Action _hide;

    protected override void Awake()
    {
        _show = ShowCursor;
        _hide = HideCursor;
        if (isGamePaused != null)
            isGamePaused.OnValueChanged += _show;
        if (showCursorEvent != null)
            showCursorEvent.AddListener(_show);
        if (hideCursorEvent != null)
            hideCursorEvent.AddListener(_hide);
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(showCursorKey))
            return;
        if (isCursorHided != null && isCursorHided.Value)
            ShowCursor();
        else
            HideCursor();
    }

    protected override void OnDestroy()
    {
        ShowCursor();
        if (isGamePaused != null)
            isGamePaused.OnValueChanged -= _show;
        if (showCursorEvent != null)
            showCursorEvent.RemoveListener(_show);
        if (hideCursorEvent != null)
            hideCursorEvent.RemoveListener(_hide);
    }

    public void ShowCursor()
    {
        Cursor.LockState = CursorLockMode.None;
        Cursor.Visible = true;
        if (isCursorHided != null)
            isCursorHided.Value = false;
    }

    public void HideCursor()
    {
        Cursor.LockState = CursorLockMode.Locked;
        Cursor.Visible = false;
        if (isCursorHided != null)
            isCursorHided.Value = true;
    }
}
