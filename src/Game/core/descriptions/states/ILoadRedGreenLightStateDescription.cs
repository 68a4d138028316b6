namespace Game.Core;

/// <summary>Description kind of the Red-Green-Light load state.</summary>
public interface ILoadRedGreenLightStateDescription : IDescription
{
    /// <summary>A new state on every read.</summary>
    LoadRedGreenLightState GetState { get; }
}
