/*
 * Builds an InternetConnectionService from a popup event channel and a check interval.
 */
using BrantelFramework;

namespace Game.Core;

/// <summary>Recipe of the internet-connection service.</summary>
[Serializable]
public class InternetConnectionServiceDescription : IInternetConnectionServiceDescription
{
    internal ServiceIdentifier serviceIdentifier;
    internal ShowInfoPopupEventChannel infoPopupEventChannel;
    /// <summary>
    /// Stays 60 unless overwritten; the value is copied at construction, so a change reaches only
    /// services built later.
    /// </summary>
    internal float checkInterval = 60f;

    public int Id => serviceIdentifier.Id;

    public InternetConnectionService GetService => new InternetConnectionService(infoPopupEventChannel, checkInterval);
}
