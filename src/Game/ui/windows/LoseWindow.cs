using Engine.UI;
using Game.Core;
using Game.Services;

namespace Game.UI.Windows;

/// <summary>The caught-in-Red-Green-Light screen: back to the main menu or restart the mode; counts the loss.</summary>
public class LoseWindow : Window
{
    public const string LoseRedGreenCountKey = "lose_red_green_count";

    // Set by the template; both required.
    internal Button mainMenuButton;
    internal Button restartButton;

    public override void Initialize()
    {
        base.Initialize();
        mainMenuButton.OnClick.AddListener(OpenMainMenu);
        restartButton.OnClick.AddListener(Restart);
        var gameModeInfo = ServiceLocator.Get<GameModeInfoService>();
        if (gameModeInfo == null || gameModeInfo.SceneId != SceneId.RedGreenLight)
            return;
        int count = WinCounter.Increment(LoseRedGreenCountKey);
        var analytics = ServiceLocator.Get<GameAnalyticService>();
        if (analytics != null)
            analytics.LoseRedGreenLightEvent(count.ToString());
    }

    public void OpenMainMenu() => Command(GameStateIdentifierMap.ReturnToMainMenuState);

    /// <summary>The reset state reloads the mode that was being played.</summary>
    public void Restart() => Command(GameStateIdentifierMap.ResetState);

    private static void Command(int stateId)
    {
        var machine = ServiceLocator.Get<GameStateMachine>();
        if (machine != null)
            machine.Command(stateId);
    }
}
