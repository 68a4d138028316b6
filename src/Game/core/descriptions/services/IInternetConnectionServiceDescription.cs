namespace Game.Core;

/// <summary>Description kind of the internet-connection service.</summary>
public interface IInternetConnectionServiceDescription : IDescription
{
    /// <summary>A new service on every read.</summary>
    InternetConnectionService GetService { get; }
}
