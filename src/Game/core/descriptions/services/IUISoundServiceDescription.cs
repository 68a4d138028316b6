namespace Game.Core;

/// <summary>Description kind of the UI-sound service; the channel is passed before the volume.</summary>
public interface IUISoundServiceDescription : IDescription
{
    /// <summary>A new service on every read.</summary>
    UISoundService GetService { get; }
}
