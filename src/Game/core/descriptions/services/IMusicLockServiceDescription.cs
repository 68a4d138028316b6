namespace Game.Core;

/// <summary>Description kind of the music-lock service.</summary>
public interface IMusicLockServiceDescription : IDescription
{
    /// <summary>A new service on every read.</summary>
    MusicLockService GetService { get; }
}
