/*
 * Builds the smallest object tree a countdown manager needs, so that tests can drive it without
 * booting a game. Create sets up the manager and its panel, constructs the manager, and applies a
 * remote record if the mode asks for one.
 */
using Engine;
using Game.Core;
using Game.Services;

namespace Game.Tests.Services;

/// <summary>A countdown-ads manager as its object template builds it: the manager and one hidden panel below it.</summary>
internal sealed class CountdownRig
{
    private CountdownRig(CountdownAdsManager manager, AdBreakPanel panel)
    {
        Manager = manager;
        Panel = panel;
    }

    public CountdownAdsManager Manager { get; }

    public AdBreakPanel Panel { get; }

    /// <summary>
    /// Panel is null in the returned rig when withPanel is false.
    /// </summary>
    public static CountdownRig Create(RewardPanelMode mode = RewardPanelMode.On, bool withPanel = true)
    {
        var root = new SceneObject("CountdownAdsManager");
        var manager = root.AddComponent<CountdownAdsManager>();
        AdBreakPanel panel = null;
        if (withPanel)
        {
            var panelObject = new SceneObject("AdBreakPanel", root.Transform);
            panel = panelObject.AddComponent<AdBreakPanel>();
            panelObject.SetActive(false);
        }
        // The panels have to be in place before Construct runs, as the object template would have
        // them.
        manager._adPanels = withPanel ? new[] { panel } : Array.Empty<AdBreakPanel>();
        manager.Construct();
        // On keeps the manager as constructed. Pausing turns the reward panel switch on through a
        // record, and the remaining modes turn it off.
        if (mode != RewardPanelMode.On)
        {
            manager.Apply(new AdBreakPanelsParam
            {
                IsShowPanel = true,
                IsShowPanelForInter = true,
                IsShowPanelForReward = mode == RewardPanelMode.Pausing,
                TypePanel = 0,
            });
        }
        return new CountdownRig(manager, panel);
    }
}
