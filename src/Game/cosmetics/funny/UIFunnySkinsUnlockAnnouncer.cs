using BrantelFramework;
using Engine;

namespace Game.Cosmetics.Funny;

/// <summary>
/// Once the skins screen closes, announces the skins unlocked while it was open (or before) on the
/// received-skin screen, which shows them one by one.
/// </summary>
public class UIFunnySkinsUnlockAnnouncer : SceneComponent
{
    public UIScreen screen;
    public FunnySkinQueueVariable unlockedQueue;
    public UIVoidEventChannel openReceivedScreenEvent;

    private Action onClosed;

    protected override void Awake()
    {
        onClosed = OnScreenClosed;
        screen.OnClosed += onClosed;
    }

    protected override void OnDestroy()
    {
        if (screen != null)
            screen.OnClosed -= onClosed;
    }

    private void OnScreenClosed()
    {
        if (unlockedQueue.Value.Count > 0)
            openReceivedScreenEvent.Invoke();
    }
}
