/*
 * Wires the confirm button and picks the warning text once, in Initialize; a later mode change
 * does not alter the text of an initialized window. Confirming sets the mode to the main menu,
 * notifies the rate-us controller and then commands the state machine, skipping any service that
 * is not registered.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.UI.Windows;

/// <summary>Confirms leaving a round for the main menu; shows a text chosen by the current mode. The base close button cancels.</summary>
public class ExitConfirmWindow : Window
{
    // Set by the template.
    internal Button confirmExitButton;
    internal SceneObject defaultText;
    internal List<SceneTextOverride> sceneTextOverrides = new();

    public override void Initialize()
    {
        base.Initialize();
        // The confirm button is required, as it is used without a null check; defaultText may be
        // left empty.
        confirmExitButton.OnClick.AddListener(OpenMainMenu);
        ApplySceneText();
    }

    public void OpenMainMenu()
    {
        var gameModeInfo = ServiceLocator.Get<GameModeInfoService>();
        if (gameModeInfo != null)
            gameModeInfo.SetMode(SceneId.MainMenu);
        var rateUs = ServiceLocator.Get<Vantor.RateUs.RateUsController>();
        if (rateUs != null) rateUs.InMainMenu();
        var machine = ServiceLocator.Get<GameStateMachine>();
        if (machine != null)
            machine.Command(GameStateIdentifierMap.ReturnToMainMenuState);
    }

    private void ApplySceneText()
    {
        var gameModeInfo = ServiceLocator.Get<GameModeInfoService>();
        // Without the mode service, the text is chosen as if Phase1 were being played.
        var current = gameModeInfo == null ? SceneId.Phase1 : gameModeInfo.SceneId;
        Log.Info(string.Format("[ExitConfirmWindow] currentScene: {0}", current));
        SceneObject chosen = null;
        foreach (var entry in sceneTextOverrides)
        {
            bool isMatch = entry.sceneId == current;
            bool hasText = entry.textObject != null;
            Log.Info(string.Format("[ExitConfirmWindow] entry.sceneId: {0}, isMatch: {1}, textObject: {2}", entry.sceneId, isMatch, hasText ? entry.textObject.Name : "NULL"));
            // Entries that don't match are switched off too, so a text left active in the template
            // does not show for the wrong mode.
            if (hasText)
                entry.textObject.SetActive(isMatch);
            // With entries for Phase1 and RedGreenLight and the current mode RedGreenLight, only
            // the second is chosen; in the main menu neither is, and the default shows.
            if (isMatch)
                chosen = entry.textObject;
        }
        // The last matching entry wins even when its object is empty; then the default shows.
        bool showDefault = chosen == null;
        Log.Info(string.Format("[ExitConfirmWindow] defaultText: {0}, showDefault: {1}", defaultText != null ? defaultText.Name : "NULL", showDefault));
        if (defaultText != null)
            defaultText.SetActive(showDefault);
    }
}
