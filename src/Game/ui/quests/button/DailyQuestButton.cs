using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Core;
using Game.UI.Hud;
using Game.UI.Windows;

namespace Game.QuestsModule.Buttons;

/// <summary>
/// The HUD button that opens the daily quests: the window of the type the remote settings choose (a change
/// of type starts a new quest day, once), a badge while a quest waits to be claimed, and the finger hint.
/// </summary>
public class DailyQuestButton : WindowOpener
{
    public const float TutorialDelaySeconds = 1f;

    internal DailyTaskButtonTutorial _tutorial;
    internal SceneObject _warningImage;
    internal WindowIdentifier[] _premiumDailyTaskIdentifier = Array.Empty<WindowIdentifier>();
    internal int _windowID;

    private Action trySetConfig;
    private Action showWarning;
    private Action hideWarning;
    private Action hideFinger;
    private DailyQuestsController subscribedController;
    private bool configSubscribed;

    public int WindowID => _windowID;

    public bool IsWarningShown => _warningImage != null && _warningImage.ActiveSelf;

    public void TrySetConfig()
    {
        if (!this)
            return;
        _windowID = DailyQuestWindowType.Apply(_windowID, nameof(DailyQuestButton));
    }

    /// <summary>The quest window of the type in use, or null when that type has no identifier.</summary>
    public override Window OpenWindow()
    {
        var id = DailyQuestWindowType.Pick(_premiumDailyTaskIdentifier, _windowID, nameof(DailyQuestButton));
        return id == null ? null : Open(id.Id);
    }

    public void ShowWarningImage()
    {
        if (_warningImage != null)
            _warningImage.SetActive(true);
    }

    public void HideWarningImage()
    {
        if (_warningImage == null || HasClaimableQuest())
            return;
        _warningImage.SetActive(false);
    }

    public void HideFinger()
    {
        if (_tutorial != null)
            _tutorial.StopFinger();
    }

    /// <summary>The creation hook: the opener's binding, then the remote window type.</summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        trySetConfig = TrySetConfig;
        if (!ZEZConfigManager.RemoteLoadingDone)
        {
            ZEZConfigManager.OnRemoteLoadingDone += trySetConfig;
            configSubscribed = true;
        }
        TrySetConfig();
    }

    protected override void Start() => StartRoutine(InitTutorialLater());

    protected override void OnEnable()
    {
        showWarning ??= ShowWarningImage;
        hideWarning ??= HideWarningImage;
        hideFinger ??= HideFinger;
        var controller = DailyQuestsController.Instance;
        if (controller != null)
        {
            subscribedController = controller;
            controller.OnQuestComplited += hideWarning;
            controller.OnRefreshQuests += hideWarning;
            controller.OnProgressQuestComplited += showWarning;
        }
        if (openButton != null)
            openButton.OnClick.AddListener(hideFinger);
        // The badge follows the quests as they are now, also after quests were claimed while hidden.
        if (HasClaimableQuest())
            ShowWarningImage();
        else if (_warningImage != null)
            _warningImage.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (subscribedController != null)
        {
            subscribedController.OnQuestComplited -= hideWarning;
            subscribedController.OnRefreshQuests -= hideWarning;
            subscribedController.OnProgressQuestComplited -= showWarning;
            subscribedController = null;
        }
        if (openButton != null && hideFinger != null)
            openButton.OnClick.RemoveListener(hideFinger);
    }

    protected override void OnDestroy()
    {
        // The remote signal is process-wide; a destroyed button must not be called from it.
        if (configSubscribed)
            ZEZConfigManager.OnRemoteLoadingDone -= trySetConfig;
        base.OnDestroy();
    }

    private System.Collections.IEnumerator InitTutorialLater()
    {
        yield return new WaitForSecondsRealtime(TutorialDelaySeconds);
        if (_tutorial != null)
            _tutorial.Init();
    }

    private static bool HasClaimableQuest()
    {
        var controller = DailyQuestsController.Instance;
        var container = controller == null ? null : controller.QuestsContainer;
        return container != null && container.IsHaveComplitedQuestProgress();
    }
}
