using Game.UI.Windows;

namespace Game.Core;

/// <summary>The one entry through which the game opens a window by its integer identifier.</summary>
public sealed class WindowService
{
    /// <summary>The new, initialised window, or null when the id has no template or there is no UI factory.</summary>
    public Window OpenWindow(int windowId)
    {
        var factory = ServiceLocator.Get<UIFactory>();
        return factory == null ? null : factory.CreateWindow(windowId);
    }
}
