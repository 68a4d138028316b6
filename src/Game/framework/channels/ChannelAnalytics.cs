using Engine;
using Game.Core;
using Game.Services;

namespace BrantelFramework;

/// <summary>The design-event reporting shared by both channel kinds; the sent flag lives in the bool table under the channel's name.</summary>
internal static class ChannelAnalytics
{
    /// <summary>False when reporting is off, or for a one-time channel whose event was sent in an earlier run.</summary>
    internal static bool ShouldReport(ConfigAsset channel, bool analytic, bool oneTime)
    {
        if (!analytic)
            return false;
        return !(oneTime && GlobalData.Instance.Saver.TryGetBool(channel.Name, out bool sent) && sent);
    }

    /// <summary>
    /// Sends the design event and marks it sent. Without the analytics service nothing is sent or marked, so a
    /// one-time channel raised that early still reports on a later invoke.
    /// </summary>
    internal static bool TryReport(ConfigAsset channel)
    {
        var analytics = ServiceLocator.Get<GameAnalyticService>();
        if (analytics == null)
        {
            Log.Warning($"[{channel.GetType().Name}] '{channel.Name}' was raised before the analytics service exists; not reported");
            return false;
        }
        analytics.NewDesignEvent(channel.Name);
        GlobalData.Instance.Saver.SetBool(channel.Name, true);
        return true;
    }
}
