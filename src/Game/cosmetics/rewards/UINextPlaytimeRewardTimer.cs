/*
 * Shows the next reward's timer in a counter only while availableCount is not above zero and a
 * next reward exists. A change of either variable calls Refresh, which reads both anew instead of
 * relying on which one changed.
 */
using BrantelFramework;
using Engine;

namespace Game.Cosmetics.Rewards;

/// <summary>The small count-down of the next playtime reward; hidden while rewards wait to be claimed or none is left.</summary>
public class UINextPlaytimeRewardTimer : SceneComponent
{
    public SceneObject timerVisual;
    public UITimerCounter timerCounter;
    public IntVariable availableCount;
    public PlaytimeRewardVariable nextPlaytimeReward;

    private Action refresh;

    protected override void OnEnable()
    {
        refresh ??= Refresh;
        nextPlaytimeReward.OnValueChanged += refresh;
        availableCount.OnValueChanged += refresh;
        // Catches up with changes made while the component was disabled and unsubscribed.
        Refresh();
    }

    protected override void OnDisable()
    {
        nextPlaytimeReward.OnValueChanged -= refresh;
        availableCount.OnValueChanged -= refresh;
    }

    public void Refresh()
    {
        // Claimable rewards win over a waiting one: with a count of 1 the counter is detached and
        // hidden even if a next reward exists.
        if (availableCount.Value > 0)
        {
            timerCounter.Timer = null;
            timerVisual.SetActive(false);
            return;
        }
        var next = nextPlaytimeReward.Value;
        if (next != null)
        {
            timerCounter.Timer = next.unlockTimer;
            timerVisual.SetActive(true);
        }
        else
            timerVisual.SetActive(false);
    }
}
