using Engine;
using Game.Core;
using Game.UI.Hud;

namespace Game.Cosmetics.Boosters;

/// <summary>
/// One bar per rewarded booster of the library, shown while its booster runs with the share of its time
/// left (full for a Passive booster, which has no end of its own). A second booster of a type that has a
/// bar already is an authoring error: it is logged and gets none.
/// </summary>
public class BoosterProgressBarsHolder : SceneComponent
{
    // Set by the template.
    internal Template progressBarTemplate;
    internal BoostersLibrary boostersLibrary;

    private readonly Dictionary<int, BoosterProgressBar> progressBars = new();
    private readonly List<RewardedBooster> rewardedBoosters = new();

    public IReadOnlyDictionary<int, BoosterProgressBar> ProgressBars => progressBars;

    protected override void Start()
    {
        if (boostersLibrary == null || progressBarTemplate == null)
            return;
        var boosters = boostersLibrary.RewardedBoosters;
        for (int i = 0; i < boosters.Count; i++)
        {
            var booster = boosters[i];
            if (progressBars.ContainsKey(booster.Type))
            {
                // Left out of the list too, or it would drive the first one's bar.
                Log.Error(string.Format("[BoosterProgressBarsHolder] A second bar of the type {0} ({1}) is skipped", booster.Type, booster.Name));
                continue;
            }
            var bar = Instantiate(progressBarTemplate, Transform).GetComponent<BoosterProgressBar>();
            bar.Init(booster);
            bar.Show(booster.Active);
            progressBars.Add(booster.Type, bar);
            rewardedBoosters.Add(booster);
        }
    }

    protected override void Update()
    {
        for (int i = 0; i < rewardedBoosters.Count; i++)
        {
            var booster = rewardedBoosters[i];
            var bar = progressBars[booster.Type];
            bool active = booster.Active;
            bar.Show(active);
            if (!active)
                continue;
            float progress = booster.EffectType == EffectTypeIdentifierMap.Passive ? 1f : booster.TimerProgress;
            bar.SetProgress(progress, false);
        }
    }
}
