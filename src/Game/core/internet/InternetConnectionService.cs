using BrantelFramework;

namespace Game.Core;

/// <summary>Checks the internet connection at an interval and warns when it is gone.</summary>
public class InternetConnectionService
{
    private readonly ShowInfoPopupEventChannel infoPopupEventChannel;
    private readonly float checkInterval;

    public InternetConnectionService(ShowInfoPopupEventChannel infoPopupEventChannel, float checkInterval)
    {
        this.infoPopupEventChannel = infoPopupEventChannel;
        this.checkInterval = checkInterval;
    }
}
