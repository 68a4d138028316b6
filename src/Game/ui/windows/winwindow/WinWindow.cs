/*
 * Initialize looks up the services, settles which mode was won, reports the win and then builds
 * the character buttons. A press on one of them runs NewGame, which stores the chosen body and
 * raises NextGameSelected. Services that are absent only cause their own step to be skipped.
 */
using Engine;
using Game.Core;
using Game.Gameplay.Player;
using Game.Services;

namespace Game.UI.Windows.WinWindow;

/// <summary>
/// The victory screen: counts and reports the win of the mode, then offers one button per character kind
/// the mode allows; the chosen kind becomes the next round's body and <see cref="NextGameSelected"/> tells
/// the victory state to move on.
/// </summary>
public class WinWindow : Window
{
    public const string WinPhase1CountKey = "win_phase1_count";
    public const string WinEpisode2CountKey = "win_episode_2_count";
    public const string WinBabyPhaseCountKey = "win_baby_phase_count";
    public const string WinRedGreenLightCountKey = "win_red_green_light_count";

    // Set by the template.
    internal Template buttonPrefab;
    internal Transform buttonsParent;

    private ProgressService progress;
    private GameModeInfoService gameModeInfo;
    private ConfigService config;

    public event Action NextGameSelected;

    public override void Initialize()
    {
        base.Initialize();
        progress = ServiceLocator.Get<ProgressService>();
        gameModeInfo = ServiceLocator.Get<GameModeInfoService>();
        config = ServiceLocator.Get<ConfigService>();
        // Without the mode service the win is counted, and the characters are offered, as for
        // Phase1.
        var scene = gameModeInfo == null ? SceneId.Phase1 : gameModeInfo.SceneId;
        ReportWin(scene);
        CreateButtons(scene);
    }

    public void NewGame(BodyType withBody)
    {
        var analytics = ServiceLocator.Get<GameAnalyticService>();
        if (analytics != null)
            analytics.NewDesignEvent(string.Format("New_Body_Selected:Body_{0}", withBody));
        // Stored before the event is raised, so a handler that starts the next round already finds
        // the new body.
        if (progress != null)
            progress.CurrentBodyType = withBody;
        NextGameSelected?.Invoke();
    }

    private static void ReportWin(SceneId scene)
    {
        string eventName, key;
        switch (scene)
        {
            case SceneId.Phase1: eventName = "collect_all_boddy_ep1"; key = WinPhase1CountKey; break;
            case SceneId.Phase2: eventName = "collect_all_boddy_ep2"; key = WinEpisode2CountKey; break;
            case SceneId.RedGreenLight: eventName = "win_red_green_round"; key = WinRedGreenLightCountKey; break;
            case SceneId.BabyPhase: eventName = "collect_all_boddy_ep3"; key = WinBabyPhaseCountKey; break;
            // Other modes are neither counted nor reported, but Initialize still creates their
            // buttons.
            default: return;
        }
        // Incremented outside the analytics check, so the win counts even when there is no service
        // to report it to.
        int count = WinCounter.Increment(key);
        var analytics = ServiceLocator.Get<GameAnalyticService>();
        if (analytics != null)
            analytics.WinEvent(eventName, count.ToString());
    }

    private void CreateButtons(SceneId scene)
    {
        if (config == null || buttonPrefab == null)
            return;
        var types = config.GetAvailableBodyTypes(scene);
        if (types == null)
            return;
        for (int i = 0; i < types.Count; i++)
        {
            // Declared inside the loop so that each lambda keeps its own kind. Reading types[i] in
            // the lambda would use the shared i, which equals types.Count by the time a button is
            // pressed.
            var type = types[i];
            var button = Instantiate<NextGameButton>(buttonPrefab, buttonsParent);
            button.SceneObject.Name = "NextGame_" + type;
            button.Initialize(config.GetFizzetFaceSprite(type), () => NewGame(type));
        }
    }
}
