namespace Game.Core;

/// <summary>Loads the room location.</summary>
public sealed class LoadRoomState : BaseGameState
{
    private readonly RoomStaticData staticData;

    public LoadRoomState(RoomStaticData staticData)
    {
        this.staticData = staticData;
    }

    public override int Id => GameStateIdentifierMap.LoadRoomState;

    public override void Enter(int from, int to)
    {
    }
}
