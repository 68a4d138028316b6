using Engine.Hosting;

namespace Game;

/// <summary>Prepares a host to run the game: content registered, start-up hooks found.</summary>
public static class GameBootstrap
{
    public const string FirstScene = "InitScene";

    static GameBootstrap()
    {
        // Every new host starts the game's static registries afresh (tests boot many hosts in one process).
        GameHost.StaticsResetting += Core.CoreStatics.Reset;
        GameHost.StaticsResetting += Vantor.VantorRuntime.ResetStatics;
        GameHost.StaticsResetting += UI.Windows.Window.ResetStatics;
        GameHost.StaticsResetting += UI.LeaderboardManager.ResetStatics;
        GameHost.StaticsResetting += Glimmerfall.Scripts.GameplayTimeAnalytics.ResetStatics;
        GameHost.StaticsResetting += Cosmetics.Obby.UISaveButton.ResetStatics;
        GameHost.StaticsResetting += Modes.Corral.CorralStatics.Reset;
        GameHost.StaticsResetting += OrganicUserDetector.ResetStatics;
        GameHost.StaticsResetting += Services.InterstitialAdsAutoTriggerer.ResetStatics;
        GameHost.StaticsResetting += Services.InSceneAdsManager.ResetStatics;
        GameHost.StaticsResetting += Modes.Parkour.Crystal.ResetStatics;
    }

    /// <summary>Registers the game's scenes, templates and assets with the host's world.</summary>
    public static void Configure(GameHost host)
    {
        host.AddStartupAssembly(typeof(GameBootstrap).Assembly);
        Content.GameContent.RegisterAll();
    }

    /// <summary>Configures the host and loads the first scene.</summary>
    public static void Boot(GameHost host, string firstScene = FirstScene)
    {
        Configure(host);
        host.Boot(firstScene);
    }
}
