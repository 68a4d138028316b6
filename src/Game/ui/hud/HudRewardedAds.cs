using Engine;
using Game.Core;
using Game.Services;

namespace Game.UI.Hud;

/// <summary>
/// The rewarded advertisement of the HUD and its popups, through the game factory's countdown-ads manager
/// (or the one in the world, for screens built without the factory). Without one nothing is granted and
/// the failure runs, so a button never waits on an advertisement that cannot come.
/// </summary>
public static class HudRewardedAds
{
    /// <param name="failed">May be null: a failure then does nothing.</param>
    public static void ShowReward(Action completed, Action failed)
    {
        var manager = Manager();
        if (manager == null)
        {
            Log.Warning("[HudRewardedAds] No CountdownAdsManager; the rewarded advertisement is not shown");
            if (failed != null)
                failed();
            return;
        }
        manager.ShowReward(completed, failed);
    }

    private static CountdownAdsManager Manager()
    {
        var factory = ServiceLocator.Get<GameFactory>();
        if (factory != null && factory.CountdownAdsManager != null)
            return factory.CountdownAdsManager;
        return EngineObject.FindObjectOfType<CountdownAdsManager>();
    }
}
