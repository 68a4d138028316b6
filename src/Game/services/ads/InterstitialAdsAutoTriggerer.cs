using BrantelFramework;
using Engine;

namespace Game.Services;

/// <summary>
/// Asks for an interstitial every so many seconds of play unless something locks it; a request held back by
/// a lock goes out on the first frame the lock lifts. All triggerers share one timer.
/// </summary>
public class InterstitialAdsAutoTriggerer : SceneComponent
{
    // Set by the content.
    internal float triggerAdsEveryNSeconds = 45f;
    internal float cooldownAtStart = 5f;
    internal List<BoolVariable> adTriggerLockers = new();
    internal VoidEventChannel adTriggerEventChannel;

    private static float passedTime;

    public static float PassedTime => passedTime;

    protected override void OnEnable() => passedTime = cooldownAtStart;

    protected override void Update()
    {
        passedTime += Time.DeltaTime;
        if (passedTime < triggerAdsEveryNSeconds || IsLocked()) return;
        passedTime = 0f;
        if (adTriggerEventChannel != null) adTriggerEventChannel.Invoke();
    }

    private bool IsLocked()
    {
        var manager = InterstitialAdsManager.Instance;
        if (manager == null || !manager.IsAdReady) return true;
        for (int i = 0; i < adTriggerLockers.Count; i++)
            if (adTriggerLockers[i] != null && adTriggerLockers[i].Value) return true;
        return false;
    }

    internal static void ResetStatics() => passedTime = 0f;
}
