using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Services;

namespace Game.Cosmetics;

/// <summary>
/// A booster unlocked by a rewarded advertisement, found by its type. Its popup shows its description and
/// icon; the popup's rewarded button asks for the advertisement, and a watched one applies it as Temporary.
/// </summary>
public class RewardedBooster : Booster
{
    // Set by the asset's data.
    internal BoosterTypeIdentifier type;
    internal Sprite icon;
    internal RewardedBoosterVariable currentPopupBooster;
    internal UIVoidEventChannel openPopupEvent;
    internal string title;
    internal string description;
    internal string shortDescription;

    private Action rewardCompleted;
    private Action rewardFailed;

    public Sprite Icon => icon;

    public string LocalizedTitle => TermLocalization.Current.GetTranslation(title);

    public string LocalizedDescription => TermLocalization.Current.GetTranslation(description);

    public string LocalizedShortDescription => TermLocalization.Current.GetTranslation(shortDescription);

    /// <summary>The id of its type identifier, 0 without one.</summary>
    public int Type => type == null ? 0 : type.Id;

    /// <summary>Its timer has run out (or never held any time).</summary>
    public bool IsReady => Approximately(TimerProgress, 0f);

    public void OpenPopup()
    {
        if (currentPopupBooster != null)
            currentPopupBooster.Value = this;
        if (openPopupEvent != null)
            openPopupEvent.Invoke();
    }

    /// <summary>
    /// Asks the game's countdown-ads manager for a rewarded advertisement; exactly one of its answers comes
    /// back. Without the manager nothing is shown and nothing is granted.
    /// </summary>
    public void ShowRewarded()
    {
        var factory = ServiceLocator.Get<GameFactory>();
        var ads = factory == null ? null : factory.CountdownAdsManager;
        if (ads == null)
        {
            Log.Error("[RewardedBooster] " + Name + ": no CountdownAdsManager, the rewarded advertisement is not shown");
            OnRewardedClose(false);
            return;
        }
        rewardCompleted ??= () => OnRewardedClose(true);
        rewardFailed ??= () => OnRewardedClose(false);
        ads.ShowReward(rewardCompleted, rewardFailed);
    }

    public void OnRewardedClose(bool success)
    {
        if (success)
            Apply(EffectTypeIdentifierMap.Temporary);
    }

    // The engine's approximate float comparison.
    private static bool Approximately(float a, float b)
        => MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
