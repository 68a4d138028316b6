/*
 * Load shows the loading screen, waits a frame, then checks the character and builds world and HUD
 * through CreateLevel, staying current afterwards because this id has no successor.
 */
namespace Game.Core;

/// <summary>Loads the room location; the music playing goes on.</summary>
public sealed class LoadRoomState : LocationLoadState
{
    private readonly RoomStaticData staticData;

    public LoadRoomState(RoomStaticData staticData)
    {
        this.staticData = staticData;
    }

    public override int Id => GameStateIdentifierMap.LoadRoomState;

    protected override async Task Load(int from, int to)
    {
        ShowLoadingScreen();
        await Engine.FrameTask.NextFrame();
        GetDependencies();
        SetMode(SceneId.Room);
        EnsureCharacterAllowed(SceneId.Room, false);
        if (staticData == null)
            throw new InvalidOperationException("no room static data in the state's description");
        // The final true adds the ticket hint to the HUD, between the what-to-do hint and the left
        // buttons.
        CreateLevel(SceneId.Room, staticData.LevelPrefab, staticData.PlayerPrefab, staticData.PlayerSpawnPoint, true);
        EndState();
    }
}
