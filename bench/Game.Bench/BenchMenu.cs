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
        ScreenSize();
        host.Boot(GameBootstrap.FirstScene);
        var ui = new UiDriver(host);
        if (!host.RunUntil(() => Up(ui, button), 1200)) throw new InvalidOperationException("the menu never came up");
        return ui;
    }

    // BENCH_SIZE=2340x1080 boots on a wide screen, where rounds keep the banner's controller running; the
    // headless screen is otherwise 1280 x 720, close enough to 16:9 to switch the controller off for good.
    private static void ScreenSize()
    {
        var size = Environment.GetEnvironmentVariable("BENCH_SIZE");
        if (string.IsNullOrEmpty(size)) return;
        var parts = size.Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], out int width) || !int.TryParse(parts[1], out int height))
            throw new InvalidOperationException("BENCH_SIZE is WIDTHxHEIGHT, such as 2340x1080");
        Screen.Width = width;
        Screen.Height = height;
    }

    private static bool Up(UiDriver ui, string button)
        => EngineObject.FindObjectOfType<MainMenuWindow>() != null && MainCanvas.Instance != null
           && !MainCanvas.Instance.loadingScreen.SceneObject.ActiveSelf && ui.IsReachable(button);
}
