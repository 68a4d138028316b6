using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Cosmetics;
using Game.Cosmetics.Boosters;
using Vantor;
using static Game.Content.FrameworkAssets;

namespace Game.Content;

/// <summary>
/// What --dev-tools adds to a run: the F1 screenshot and the debug chord on the service host, and on a
/// canvas above the game a frame-rate label, a "WIN" button that wins the round in progress and the
/// debug panel the chord opens (with frame-rate switches and a speed-booster switch). Debug drawing is on, and the remote
/// configuration's snapshot is logged once its loading is done.
/// </summary>
public static class DeveloperToolsContent
{
    public const string CanvasName = "DevToolsOverlay";
    public const string WinButtonName = "DebugWinButton";
    public const string FpsLabelName = "FPSLabel";
    public const string DebugPanelName = "DebugPanel";
    public const string SpeedBoostToggleName = "DebugSpeedBoostToggle";
    public const string OpenDebugChannel = "OpenDebugPanel";
    public const string CloseDebugChannel = "CloseDebugPanel";

    private const int SortingOrder = 32000;

    public static void Register()
    {
        Resources.Register(ChannelsFolder + "/" + OpenDebugChannel, () => new UIVoidEventChannel { Name = OpenDebugChannel });
        Resources.Register(ChannelsFolder + "/" + CloseDebugChannel, () => new UIVoidEventChannel { Name = CloseDebugChannel });
    }

    [StartupHook(StartupPhase.AfterSceneLoad)]
    public static void InstallWhenAsked()
    {
        if (!Application.DeveloperTools)
            return;
        var open = LoadChannel<UIVoidEventChannel>(OpenDebugChannel);
        var close = LoadChannel<UIVoidEventChannel>(CloseDebugChannel);
        DebugDraw.Enabled = true;
        ServiceContainer.AddComponent<TakeScreenshot>();
        var chord = ServiceContainer.AddComponent<DebugEnabler>();
        chord.openDebugEvent = open;
        chord.closeDebugEvent = close;

        var root = new SceneObject(CanvasName);
        // Woken only once filled in: its tools bind what they are given on creation.
        root.SetActive(false);
        var rt = root.AddComponent<RectTransform>();
        UiBuild.ScreenCanvas(root, SortingOrder);
        var label = UiBuild.Label(FpsLabelName, rt, "FPS: 0", 24, new Vector2(555f, -342f), new Vector2(160f, 32f));
        label.Alignment = TextAnchor.MiddleLeft;
        var fps = root.AddComponent<FPSCheaker>();
        fps._text = label;

        var winButton = UiBuild.Button(WinButtonName, rt, "WIN", UiBuild.Danger, new Vector2(0f, 225f), new Vector2(120f, 50f), 26);
        winButton.SceneObject.AddComponent<DebugWin>().button = winButton;

        var panel = UiBuild.Panel(DebugPanelName, rt, new Vector2(-480f, 150f), new Vector2(300f, 200f));
        UiBuild.Label("Title", panel, "Debug", 28, new Vector2(0f, 70f), new Vector2(260f, 40f));
        panel.SceneObject.AddComponent<DebugScore>();
        var switcher = panel.SceneObject.AddComponent<DebugFPSSwitcher>();
        FpsButton(panel, switcher, 30, new Vector2(-70f, 0f));
        FpsButton(panel, switcher, 60, new Vector2(70f, 0f));
        SpeedBoostToggle(panel);
        panel.SceneObject.SetActive(false);
        var panelSwitch = root.AddComponent<DebugPanelSwitch>();
        panelSwitch.openDebugEvent = open;
        panelSwitch.closeDebugEvent = close;
        panelSwitch.panel = panel.SceneObject;
        root.SetActive(true);

        if (ZEZConfigManager.RemoteLoadingDone)
            RemoteConfigUtility.LogAllConfigs();
        else
            ZEZConfigManager.OnRemoteLoadingDone += LogRemoteSnapshot;
    }

    private static void LogRemoteSnapshot()
    {
        ZEZConfigManager.OnRemoteLoadingDone -= LogRemoteSnapshot;
        RemoteConfigUtility.LogAllConfigs();
    }

    // Switches the round's speed booster on and off for free: a developer's tool, never a player's, since
    // players earn the booster with an advertisement. Its bar is full while the booster runs.
    private static void SpeedBoostToggle(RectTransform panel)
    {
        var button = UiBuild.Button(SpeedBoostToggleName, panel, "SPEED BOOST", UiBuild.Secondary, new Vector2(0f, -65f), new Vector2(260f, 50f), 22);
        var fill = UiBuild.Centered("Active", button.RectTransform, new Vector2(0f, -20f), new Vector2(240f, 6f)).SceneObject.AddComponent<Image>();
        fill.Color = Color.FromHex("#FFD23F");
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        var booster = BoosterAssets.Load(BoosterAssets.MoveSpeedBooster);
        var on = ConfigAsset.Create<ApplyBoosterAction>("DebugSpeedBoostOn");
        on.booster = booster;
        on.effectType = BoosterAssets.EffectType(nameof(EffectTypeIdentifierMap.Passive));
        var off = ConfigAsset.Create<CancelBoosterAction>("DebugSpeedBoostOff");
        off.booster = booster;
        var toggle = button.SceneObject.AddComponent<TurnOnOffBoosterButtonView>();
        toggle.id = RewardedId.MoveSpeed;
        toggle.turnOnBoosterAction = on;
        toggle.turnOffBoosterAction = off;
        toggle.isBoosterActive = LoadVariable<BoolVariable>(RewardBoosterAssets.MoveSpeedBoostOn);
        toggle.activeImage = fill;
        toggle.button = button;
    }

    private static void FpsButton(RectTransform panel, DebugFPSSwitcher switcher, int fps, Vector2 at)
    {
        var button = UiBuild.Button("Fps" + fps + "Button", panel, fps + " FPS", UiBuild.Secondary, at, new Vector2(120f, 56f), 22);
        button.OnClick.AddListener(() => switcher.SetTargetFPS(fps));
    }
}
