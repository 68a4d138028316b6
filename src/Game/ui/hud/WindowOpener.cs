using Engine;
using Engine.UI;
using Game.Core;
using Game.UI.Windows;

namespace Game.UI.Hud;

/// <summary>
/// A HUD button that opens the window of its identifier through the window service. Openers the UI factory
/// makes are constructed by it; a template placed elsewhere sets <see cref="selfInitialized"/> instead
/// (never both, or the button would open the window twice).
/// </summary>
public class WindowOpener : SceneComponent
{
    // Set by the template.
    internal WindowIdentifier windowIdentifier;
    internal Button openButton;
    internal bool selfInitialized;

    private WindowService _windowService;
    private Action open;

    protected override void Awake() => OnCreated();

    /// <summary>The creation handler: a self-initialised opener binds its button here.</summary>
    protected virtual void OnCreated()
    {
        if (selfInitialized)
            Construct(ServiceLocator.Get<WindowService>());
    }

    public void Construct(WindowService windowService)
    {
        _windowService = windowService;
        if (openButton == null)
            return;
        open ??= OpenFromButton;
        openButton.OnClick.RemoveListener(open);
        openButton.OnClick.AddListener(open);
    }

    protected override void OnDestroy()
    {
        if (open != null && openButton != null)
            openButton.OnClick.RemoveListener(open);
    }

    /// <summary>The new window, or null when the service is missing or the id has no window.</summary>
    public virtual Window OpenWindow() => Open(windowIdentifier.Id);

    protected Window Open(int windowId)
    {
        if (_windowService == null)
        {
            Log.Error("[WindowOpener] not constructed; cannot open window " + windowId);
            return null;
        }
        return _windowService.OpenWindow(windowId);
    }

    private void OpenFromButton() => OpenWindow();
}
