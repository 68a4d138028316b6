using BrantelFramework;
using Engine;
using Game.Content;
using Game.Cosmetics;
using Game.Cosmetics.Rewards;
using Game.Core;
using Game.Services;
using Game.Tests.Modes.Parkour;
using Newtonsoft.Json.Linq;
using ListFrame = Game.Cosmetics.Rewards.UIPlaytimeRewardFrame;
using NextFrame = BrantelFramework.UIPlaytimeRewardFrame;

namespace Game.Tests.Cosmetics.Rewards;

/// <summary>The parkour world entered through the menu, with the reward chain, its frames and the wheels at hand.</summary>
internal sealed class RewardsWorld : IDisposable
{
    public const string Frames = RewardScreens.PlaytimeScreen + "/Panel/Frames/";
    public const string TimerVisual = ParkourScreens.Hud + "/" + RewardScreens.RewardsTimer + "/Visual";

    public RewardsWorld(bool served = false) => World = new ParkourWorld(served: served);

    public ParkourWorld World { get; }

    public global::Game.Tests.Core.States.MenuBoot Boot => World.Game;

    public PlaytimeRewardsData Data => RewardAssets.Data;

    public List<PlaytimeReward> Rewards => Data.Rewards;

    public IntVariable Coins => ObbyAssets.Coins.playerAmount;

    public IntVariable Gems => ObbyAssets.Gems.playerAmount;

    public NextFrame NextFrame => World.Game.Ui.Find(RewardScreens.NextFrameName).GetComponent<NextFrame>();

    public UIRoulettePopup Popup => World.Game.Ui.Find(RewardScreens.PopupName).GetComponent<UIRoulettePopup>();

    public static string Claim(PlaytimeReward reward) => Frames + reward.Name + "/" + RewardScreens.ClaimButton;

    public bool Active(string name)
    {
        var so = World.Game.Ui.Find(name);
        Assert.True(so != null, "no UI object " + name);
        return so.ActiveInHierarchy;
    }

    public void RunSeconds(float seconds) => World.Game.Host.StepSeconds(seconds);

    public bool RunUntil(Func<bool> condition, float seconds) => World.Game.Host.RunUntil(condition, (int)(seconds * 60f));

    public void WaitForAd() => Assert.True(RunUntil(AdReady, 20f), "no rewarded advertisement loaded");

    /// <summary>Ends the next reward's timer through the game's own action (no long wait for the cooldown).</summary>
    public void EndNext() => Resources.Load<EndNextPlaytimeRewardAction>(RewardAssets.EndNextActionPath).Invoke();

    /// <summary>The list frame of <paramref name="reward"/>, made with the screen whether or not it is open.</summary>
    public static ListFrame ListFrameOf(PlaytimeReward reward)
    {
        foreach (var frame in EngineObject.FindObjectsOfType<ListFrame>(true))
        {
            if (frame.Reward == reward)
                return frame;
        }
        Assert.Fail("no list frame shows " + reward.Name);
        return null;
    }

    /// <summary>The list frame offers its claim button.</summary>
    public static bool ListOffers(PlaytimeReward reward) => ListFrameOf(reward).claimButton.SceneObject.ActiveSelf;

    /// <summary>Claims through the list frame's own button, wherever another screen has put the list away.</summary>
    public void ClaimFromList(PlaytimeReward reward)
    {
        Assert.True(ListOffers(reward), reward.Name + " offers no claim");
        ListFrameOf(reward).claimButton.OnClick.Invoke();
    }

    public int? SavedInt(string key)
    {
        var path = Path.Combine(World.Game.DataDir, "clzttp.json");
        if (!File.Exists(path))
            return null;
        foreach (var pair in JObject.Parse(File.ReadAllText(path))["intSaveDict"]["_serializedList"])
        {
            if ((string)pair["Key"] == key)
                return (int)pair["Value"];
        }
        return null;
    }

    public static bool AdReady()
    {
        var ads = ServiceLocator.Get<IAdsService>();
        return ads != null && ads.IsAdReady(AdType.Rewarded);
    }

    public void Dispose() => World.Dispose();
}
