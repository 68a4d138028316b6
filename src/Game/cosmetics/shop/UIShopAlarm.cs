using System.Collections;
using BrantelFramework;
using Engine;
using Engine.UI;
using Timer = BrantelFramework.Timer;

namespace Game.Cosmetics.Shop;

/// <summary>The shop button's badge: how many free things wait (a wheel spin, a playtime reward), hidden at none.</summary>
public class UIShopAlarm : SceneComponent
{
    internal SceneObject visual;
    internal Label countMesh;
    internal Timer spinTimer;
    internal PlaytimeRewardVariable nextReward;

    private readonly WaitForSeconds _wait = new(1f);
    private Routine _poll;

    // Polled while shown: the HUD that holds the badge is hidden under screens, and a poll started only once
    // at creation would have died with the first of them.
    protected override void OnEnable()
    {
        Refresh();
        _poll = StartRoutine(Poll());
    }

    protected override void OnDisable()
    {
        StopRoutine(_poll);
        _poll = null;
    }

    public void Refresh()
    {
        bool ended = spinTimer != null && spinTimer.Ended;
        var reward = nextReward != null ? nextReward.Value : null;
        bool available = reward != null && reward.Available;
        int waiting = (ended ? 1 : 0) + (available ? 1 : 0);
        visual.SetActive(waiting > 0);
        if (waiting > 0)
            countMesh.Text = waiting == 2 ? "2" : "1";
    }

    private IEnumerator Poll()
    {
        while (true)
        {
            yield return _wait;
            Refresh();
        }
    }
}
