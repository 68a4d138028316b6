namespace Game.Core;

/// <summary>Recipe of the room location's load state.</summary>
[Serializable]
public class LoadRoomStateDescription : ILoadRoomStateDescription
{
    internal GameStateIdentifier identifier;
    internal RoomStaticData staticData;

    public int Id => identifier.Id;

    public LoadRoomState GetState => new LoadRoomState(staticData);
}
