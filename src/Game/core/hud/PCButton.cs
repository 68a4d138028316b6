using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.Core;

/// <summary>A keyboard shortcut for an on-screen button: on desktop releasing the key clicks the button, and a label shows the key.</summary>
public class PCButton : SceneComponent
{
    public BoolVariable isMobile;
    public VoidEventChannel showCursorEvent;
    public Button button;
    public KeyCode key;
    public KeyLabelWidget keyLabel;

    private bool IsMobile => isMobile != null && isMobile.Value;

    protected override void Start()
    {
        if (keyLabel == null)
            return;
        if (IsMobile)
        {
            keyLabel.Show(false);
            return;
        }
        keyLabel.Show(true);
        keyLabel.SetLabel(GetKeyLabel(key));
    }

    protected override void Update()
    {
        if (IsMobile || !Input.GetKeyUp(key))
            return;
        if (button != null)
            button.OnClick.Invoke();
        if (showCursorEvent != null)
            showCursorEvent.Invoke();
    }

    /// <summary>"0" to "9" for the top-row digits, else the key's own name (E, Space, Tab).</summary>
    public static string GetKeyLabel(KeyCode key)
        => key >= KeyCode.Alpha0 && key <= KeyCode.Alpha9 ? ((char)('0' + (key - KeyCode.Alpha0))).ToString() : key.ToString();
}
