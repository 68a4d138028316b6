using Engine;
using Engine.Hosting;
using Engine.UI.Testing;
using Game.Core;
using Game.UI.Windows.MainMenu;

namespace Game.Bench;

/// <summary>The real boot up to a working main menu, as a player reaches it, before a bench presses its mode button.</summary>
internal static class BenchMenu
{
    /// <summary>Boots the game on the host and waits until <paramref name="button"/> of the menu can be pressed.</summary>
    public static UiDriver Boot(HeadlessHost host, string button)
    {
        GameBootstrap.Configure(host);
        host.Boot(GameBootstrap.FirstScene);
        var ui = new UiDriver(host);
        if (!host.RunUntil(() => Up(ui, button), 1200)) throw new InvalidOperationException("the menu never came up");
        return ui;
    }

    private static bool Up(UiDriver ui, string button)
        => EngineObject.FindObjectOfType<MainMenuWindow>() != null && MainCanvas.Instance != null
           && !MainCanvas.Instance.loadingScreen.SceneObject.ActiveSelf && ui.IsReachable(button);
}
