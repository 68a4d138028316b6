namespace Game.Core;

/// <summary>Loads the Red-Green-Light level.</summary>
public sealed class LoadRedGreenLightState : BaseGameState
{
    public LoadRedGreenLightState()
    {
    }

    public override int Id => GameStateIdentifierMap.LoadRedGreenLightState;

    public override void Enter(int from, int to)
    {
    }
}
