/*
 * Constructs a LoadMountainBallsState from the location's static data, a speed counter and a speed
 * modifier. The modifier is not applied to the counter here; both are handed on separately.
 */
using BrantelFramework;

namespace Game.Core;

/// <summary>Recipe of the mountain-balls location's load state.</summary>
[Serializable]
public class LoadMountainBallsStateDescription : ILoadMountainBallsStateDescription
{
    internal GameStateIdentifier identifier;
    internal MountainBallsStaticData staticData;
    internal FloatModifiableCounter playerSpeedCounter;
    internal FloatModifierContainer mountainBallsSpeedModifier;

    public int Id => identifier.Id;

    public LoadMountainBallsState GetState => new LoadMountainBallsState(staticData, playerSpeedCounter, mountainBallsSpeedModifier);
}
