using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Services;

namespace Game.Content;

/// <summary>
/// The parkour world's interstitial pacing: the manager on its own canvas with the timer screen (its number,
/// and the coin bonus part), the request channels, the auto-triggerer and the stand-alone ad panel.
/// The manager joins the world's initialiser list, which starts it.
/// </summary>
public static class InterstitialPacingContent
{
    public const string ManagerName = "InterstitialAdsManager";
    public const string TimerScreenName = "AdsTimerScreen";
    public const string TimerTextName = "AdsTimerText";
    public const string RewardsRootName = "AdsTimerRewards";
    public const string CoinsTextName = "AdsTimerCoins";
    public const string LoadingAdTerm = "Loading ad...";
    public const string AdPanelName = "AdPanel";
    public const int SortingOrder = 90;

    public const float Cooldown = 40f;
    public const float TimerSeconds = 3f;
    public const int CoinsReward = 30;

    private static readonly Engine.Color Gold = new(0.98f, 0.78f, 0.2f);

    /// <summary>The manager, not yet started; <paramref name="coins"/> is the balance the bonus goes to.</summary>
    public static InterstitialAdsManager BuildManager(IntVariable coins)
    {
        var so = new SceneObject(ManagerName);
        so.AddComponent<RectTransform>();
        UiBuild.ScreenCanvas(so, SortingOrder);
        var canvas = so.GetComponent<RectTransform>();

        var screenRt = UiBuild.WindowRoot(TimerScreenName, out var screen);
        screenRt.Transform.SetParent(canvas.Transform, false);
        UiBuild.Label("Title", screenRt, "Ad break", 44, new Vector2(0f, 150f), new Vector2(700f, 60f));
        var timer = UiBuild.Label(TimerTextName, screenRt, "", 120, new Vector2(0f, 20f), new Vector2(700f, 150f));
        timer.Color = Gold;
        var rewards = UiBuild.Panel(RewardsRootName, screenRt, new Vector2(0f, -150f), new Vector2(420f, 80f));
        var coinsLabel = UiBuild.Label(CoinsTextName, rewards, "", 40, Vector2.Zero, new Vector2(380f, 60f));

        return so.AddComponent(new InterstitialAdsManager
        {
            coinsReward = CoinsReward,
            adsCooldown = Cooldown,
            timerDuration = TimerSeconds,
            loadingAdTerm = LoadingAdTerm,
            onAdRequestWithBonus = new VoidEventChannel { Name = "OnAdRequestWithBonus" },
            onAdRequestNoBonus = new VoidEventChannel { Name = "OnAdRequestNoBonus" },
            onAdRequestNoScreenTimer = new VoidEventChannel { Name = "OnAdRequestNoScreenTimer" },
            onInterAdShowed = new VoidEventChannel { Name = "OnInterAdShowed" },
            coinsAmount = coins,
            adsTimerScreen = screen,
            adsTimerText = timer,
            coinsRewardCountText = coinsLabel,
            rewardsRoot = rewards.SceneObject,
        });
    }

    /// <summary>Asks <paramref name="manager"/> for a timer-screen interstitial every 45 s unless a locker holds.</summary>
    public static InterstitialAdsAutoTriggerer BuildAutoTriggerer(SceneObject parent, InterstitialAdsManager manager, List<BoolVariable> lockers)
    {
        var so = new SceneObject("InterstitialAdsAutoTriggerer", parent == null ? null : parent.Transform);
        return so.AddComponent(new InterstitialAdsAutoTriggerer { adTriggerEventChannel = manager.onAdRequestNoBonus, adTriggerLockers = lockers ?? new List<BoolVariable>() });
    }

    /// <summary>The stand-alone "in: 3, 2, 1" panel, for a scene that wants interstitials every two minutes.</summary>
    public static AdPanelController BuildAdPanel(RectTransform canvas)
    {
        var panel = UiBuild.Panel(AdPanelName, canvas, new Vector2(0f, 220f), new Vector2(360f, 110f));
        var counter = UiBuild.Label("Counter", panel, "", 48, Vector2.Zero, new Vector2(320f, 80f));
        panel.SceneObject.SetActive(false);
        return canvas.SceneObject.AddComponent(new AdPanelController { panel = panel.SceneObject, counterText = counter });
    }
}
