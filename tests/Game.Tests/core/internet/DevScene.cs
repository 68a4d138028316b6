using Engine;
using Game.Content;
using Game.Tests.Core.States;
using Platform.Network;

namespace Game.Tests.Core.Internet;

/// <summary>The real game at its menu, then switched to the developer scene with a scripted web probe.</summary>
internal static class DevScene
{
    /// <summary>A transport that answers every request with <paramref name="result"/> at once.</summary>
    public static HttpTransport Answer(Func<HttpResult> result) => (_, _, _) => Task.FromResult(result());

    /// <summary>A transport that never answers.</summary>
    public static HttpTransport Silent() => (_, _, token) => new TaskCompletionSource<HttpResult>().Task;

    public static MenuBoot Open(HttpTransport transport, Action beforeBoot = null)
    {
        var game = new MenuBoot(served: false, beforeBoot: beforeBoot);
        HttpProbe.Current.Transport = transport;
        Assert.True(game.RunUntilMenu(), "never reached the menu");
        SceneManager.LoadScene(DevToolsPreviewScene.Name);
        game.Host.Step(2);
        return game;
    }
}
