using BrantelFramework;
using Engine;

namespace Game.Cosmetics.Funny;

/// <summary>
/// Opens the obby received-skin screen whenever the skin stands report a sale: their channel is a plain
/// one, and the screen controller opens screens on screen channels only.
/// </summary>
public class UIReceivedSkinScreenOpener : SceneComponent
{
    public VoidEventChannel showReceiveSkinScreen;
    public UIVoidEventChannel openScreenEvent;

    private Action open;

    protected override void Awake()
    {
        open = openScreenEvent.Invoke;
        showReceiveSkinScreen.AddListener(open);
    }

    protected override void OnDestroy()
    {
        if (showReceiveSkinScreen != null)
            showReceiveSkinScreen.RemoveListener(open);
    }
}
