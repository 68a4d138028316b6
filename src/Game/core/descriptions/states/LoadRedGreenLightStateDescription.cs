/*
 * Supplies little beyond an id, since LoadRedGreenLightState is constructed without arguments and
 * needs no settings from here.
 */
namespace Game.Core;

/// <summary>Recipe of the Red-Green-Light load state.</summary>
[Serializable]
public class LoadRedGreenLightStateDescription : ILoadRedGreenLightStateDescription
{
    internal GameStateIdentifier identifier;

    public int Id => identifier.Id;

    public LoadRedGreenLightState GetState => new LoadRedGreenLightState();
}
