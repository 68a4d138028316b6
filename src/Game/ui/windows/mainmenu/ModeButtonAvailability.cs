using Engine;
using Engine.UI;
using Game.Core;
using Vantor;

namespace Game.UI.Windows.MainMenu;

/// <summary>
/// Colours a mode button by whether its mode can start in this build (the state machine holds its load
/// state, or the build holds the scene a side-mode button switches to) and, when it cannot, answers a press
/// with the menu's notice instead of leaving the menu as it was. The press still reaches the menu window,
/// which sends the mode's event and its command as for any mode; a side-mode button whose scene is missing
/// is switched off, so it starts no transition to nowhere.
/// </summary>
public sealed class ModeButtonAvailability : SceneComponent
{
    // Set by the template.
    internal Button button;
    internal Image image;
    internal int stateId;
    internal GoToSceneButton sceneButton;
    internal MenuNotice notice;
    internal Color playableColor;
    internal Color unavailableColor;

    private Action onClick;

    public bool IsPlayable { get; private set; }

    protected override void Start()
    {
        var machine = ServiceLocator.Get<GameStateMachine>();
        if (sceneButton != null)
        {
            IsPlayable = SceneManager.IsRegistered(sceneButton.TargetSceneName);
            sceneButton.Enabled = IsPlayable;
        }
        else
        {
            IsPlayable = stateId != 0 && machine != null && machine.HasState(stateId);
        }
        image.Color = IsPlayable ? playableColor : unavailableColor;
        onClick = OnClick;
        button.OnClick.AddListener(onClick);
    }

    protected override void OnDestroy()
    {
        if (onClick != null && button != null)
            button.OnClick.RemoveListener(onClick);
    }

    private void OnClick()
    {
        if (IsPlayable)
            return;
        // A mode with a load state is warned about by the machine when it refuses the command.
        if (sceneButton != null)
            DebugDispatcher.LogWarning(string.Format("Mode '{0}' has no scene '{1}' yet", SceneObject.Name, sceneButton.TargetSceneName));
        else if (stateId == 0)
            DebugDispatcher.LogWarning(string.Format("Mode '{0}' has nothing to start yet", SceneObject.Name));
        if (notice != null)
            notice.Show();
    }
}
