/*
 * Pays the fixed rewards into shared variables and leaderboards in Open, filling the labels along
 * the way. The rewarded button goes through the base class, which calls OnRewarded once the
 * requested advertisement completes; that adds the gem bonus and closes the screen. Close saves
 * first and then updates the active leaderboards.
 */
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.UI;

namespace Game.Modes.Parkour;

/// <summary>
/// The screen after a completed part: pays gems, trophies and coins on opening (trophies into the world's
/// leaderboards), doubles up with a rewarded bonus, and writes the save file when it closes.
/// </summary>
public class UIVictoryScreen : ParkourRewardedScreen
{
    public int baseReward = 1;
    public int gemBonus = 5;
    public int trophyForCompleted;
    public int coinForCompleted = 10;
    public IntVariable gemsAmount;
    public IntVariable trophyAmount;
    public IntVariable coinAmount;
    public StringListVariable activeLeaderboards;
    public Label gemAmountMesh;
    public Label trophyAmountMesh;
    public Label gemBonusMesh;
    public Label coinAmountMesh;
    public AudioSource starSoundSource;

    /// <summary>
    /// Each call pays again, so it should be called once per completed part.
    /// </summary>
    public override void Open()
    {
        base.Open();
        SetText(gemAmountMesh, baseReward.ToString());
        SetText(trophyAmountMesh, trophyForCompleted.ToString());
        if (trophyAmount != null)
            trophyAmount.Value += trophyForCompleted;
        if (coinAmount != null)
            coinAmount.Value += coinForCompleted;
        ForEachLeaderboard(board => board.AddScore(trophyForCompleted));
        SetText(gemBonusMesh, string.Format("+{0}", gemBonus));
        SetText(coinAmountMesh, string.Format("+{0}", coinForCompleted));
        if (gemsAmount != null)
            gemsAmount.Value += baseReward;
    }

    public override void Close()
    {
        base.Close();
        var global = GlobalData.Instance;
        if (global != null && global.Saver != null)
            global.Saver.Save();
        ForEachLeaderboard(board => board.Update());
    }

    public void OnRewardedButtonPressed() => RequestRewarded();

    public void OnStarAppeared(object animationEvent)
    {
        if (starSoundSource != null)
            starSoundSource.Play();
    }

    protected override void OnRewarded()
    {
        // Added before Close, because Close writes the save. The bonus comes on top of what Open
        // paid: with the defaults, 1 + 5 = 6 gems.
        if (gemsAmount != null)
            gemsAmount.Value += gemBonus;
        Close();
    }

    /// <summary>The leaderboards of <paramref name="names"/> held by the global data; a name it lacks is logged and skipped.</summary>
    public static void ForEachLeaderboard(List<string> names, Action<Leaderboard> action)
    {
        if (names == null)
            return;
        var global = GlobalData.Instance;
        // Without global data or its leaderboards the map is null, so each name is logged and
        // skipped rather than throwing.
        var map = global != null && global.Leaderboards != null ? global.Leaderboards.Map : null;
        foreach (var name in names)
        {
            if (map == null || !map.TryGetValue(name, out var board) || board == null)
            {
                Log.Warning("[Parkour] No leaderboard named " + name);
                continue;
            }
            action(board);
        }
    }

    /// <summary>
    /// An unassigned variable passes null names, which ends the call quietly with no warning
    /// logged.
    /// </summary>
    private void ForEachLeaderboard(Action<Leaderboard> action)
        => ForEachLeaderboard(activeLeaderboards == null ? null : activeLeaderboards.Value, action);

    private static void SetText(Label label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}
