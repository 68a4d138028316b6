using Engine;
using Platform.Network;

namespace Game.Core;

/// <summary>One look at the internet: a GET to the configured public site, true only on a clean success.</summary>
public static class InternetProbe
{
    public const string ErrorLine = "Internet connection error: ";

    public static async Task<bool> CheckAsync()
    {
        var settings = Resources.Load<InternetCheckSettings>(InternetCheckSettings.ResourcePath);
        try
        {
            var result = await HttpProbe.Current.GetAsync(settings.ProbeAddress, settings.TimeoutSeconds);
            return result == HttpResult.Success;
        }
        catch (Exception e)
        {
            DebugDispatcher.LogError(ErrorLine + e.Message);
            return false;
        }
    }
}
