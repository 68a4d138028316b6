using BrantelFramework;

namespace Game.Modes.Parkour;

/// <summary>The failure screen: a rewarded advertisement skips the element the player failed on.</summary>
public class UIFailedScreen : ParkourRewardedScreen
{
    public VoidEventChannel skipElementEvent;

    public void OnSkipButtonPressed() => RequestRewarded();

    protected override void OnRewarded()
    {
        Close();
        if (skipElementEvent != null)
            skipElementEvent.Invoke();
    }
}
