using BrantelFramework;
using Engine;
using Game.Cosmetics.Obby;

namespace Game.Cosmetics.Boosters;

/// <summary>Opens a popup whenever its channel is raised; it sits outside the popup, which is inactive while closed.</summary>
public class UIPopupChannelOpener : SceneComponent
{
    // Set by the template.
    internal UIVoidEventChannel openEvent;
    internal UIPopup popup;

    private Action open;

    protected override void Awake() => open = Open;

    protected override void OnEnable()
    {
        if (openEvent != null)
            openEvent.AddListener(open);
    }

    protected override void OnDisable()
    {
        if (openEvent != null)
            openEvent.RemoveListener(open);
    }

    private void Open()
    {
        if (popup != null)
            popup.Open();
    }
}
