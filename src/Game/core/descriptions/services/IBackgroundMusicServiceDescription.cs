namespace Game.Core;

/// <summary>Description kind of the background-music service.</summary>
public interface IBackgroundMusicServiceDescription : IDescription
{
    /// <summary>A new service on every read.</summary>
    BackgroundMusicService GetService { get; }
}
