using Engine;
using Engine.UI;
using Game.Core;

namespace Game.UI.Windows;

/// <summary>
/// Base of every main-mode window: a component on the root of a window template, instantiated below the UI
/// root by the UI factory and initialised at once. Every opening and every destruction is announced on the
/// event bus and through <see cref="OnAnyWindowOpen"/> / <see cref="OnAnyWindowClosed"/>, which hand over the
/// window itself so observers can track windows by identity.
/// </summary>
public abstract class Window : SceneComponent
{
    /// <summary>Optional; set by the template. A click runs the virtual <see cref="Close"/>.</summary>
    internal Button closeButton;

    private Action closeAction;

    /// <summary>Raised after every base initialisation, with the window.</summary>
    public static event Action<Window> OnAnyWindowOpen
    {
        add => WindowAnnouncements.Opened.Add(value);
        remove => WindowAnnouncements.Opened.Remove(value);
    }

    /// <summary>Raised whenever a window object is destroyed, with the window.</summary>
    public static event Action<Window> OnAnyWindowClosed
    {
        add => WindowAnnouncements.Closed.Add(value);
        remove => WindowAnnouncements.Closed.Remove(value);
    }

    /// <summary>Announces the opening and binds the close button. Overrides call it first.</summary>
    public virtual void Initialize()
    {
        Log.Info(string.Format("[Window] Awake called for {0}, Subscribers: {1}", GetType().Name, WindowAnnouncements.Opened.Count));
        CallOnOpenEvent();
        BindCloseButton();
    }

    /// <summary>Runs <see cref="OnClose"/> and destroys the window; its destruction announces the closing.</summary>
    public virtual void Close()
    {
        OnClose();
        Destroy(SceneObject);
    }

    /// <summary>Hook run by <see cref="Close"/> before the destruction; not run when the UI root dies with the window.</summary>
    protected virtual void OnClose()
    {
    }

    protected override void OnDestroy()
    {
        if (closeAction != null && closeButton != null)
            closeButton.OnClick.RemoveListener(closeAction);
        CallOnCloseEvent();
    }

    public void CallOnOpenEvent()
    {
        EventBus.Execute(new OpenWindowEvent());
        WindowAnnouncements.Opened.Raise(this);
    }

    public void CallOnCloseEvent()
    {
        EventBus.Execute(new EventClouseWindow());
        WindowAnnouncements.Closed.Raise(this);
    }

    /// <summary>Binds the close button to the virtual <see cref="Close"/>; for windows that replace the base initialisation.</summary>
    protected void BindCloseButton()
    {
        if (closeButton == null || closeAction != null)
            return;
        closeAction = Close;
        closeButton.OnClick.AddListener(closeAction);
    }

    /// <summary>Forgets every observer; a new engine world starts with none.</summary>
    internal static void ResetStatics() => WindowAnnouncements.Reset();
}
