using BrantelFramework;

namespace Game.Core;

/// <summary>Loads the mountain-balls location with its player speed modifier.</summary>
public sealed class LoadMountainBallsState : BaseGameState
{
    private readonly MountainBallsStaticData staticData;
    private readonly FloatModifiableCounter playerSpeedCounter;
    private readonly FloatModifierContainer mountainBallsSpeedModifier;

    public LoadMountainBallsState(MountainBallsStaticData staticData, FloatModifiableCounter playerSpeedCounter, FloatModifierContainer mountainBallsSpeedModifier)
    {
        this.staticData = staticData;
        this.playerSpeedCounter = playerSpeedCounter;
        this.mountainBallsSpeedModifier = mountainBallsSpeedModifier;
    }

    public override int Id => GameStateIdentifierMap.LoadMountainBallsState;

    public override void Enter(int from, int to)
    {
    }
}
