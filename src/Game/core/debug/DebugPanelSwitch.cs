using BrantelFramework;
using Engine;

namespace Game.Core;

/// <summary>Shows and hides the developer panel when the debug chord opens or closes it.</summary>
public class DebugPanelSwitch : SceneComponent
{
    // Set by the content that adds it.
    internal UIVoidEventChannel openDebugEvent;
    internal UIVoidEventChannel closeDebugEvent;
    internal SceneObject panel;

    private Action open;
    private Action close;

    protected override void Awake()
    {
        open = () => panel.SetActive(true);
        close = () => panel.SetActive(false);
    }

    protected override void OnEnable()
    {
        openDebugEvent.AddListener(open);
        closeDebugEvent.AddListener(close);
    }

    protected override void OnDisable()
    {
        openDebugEvent.RemoveListener(open);
        closeDebugEvent.RemoveListener(close);
    }
}
