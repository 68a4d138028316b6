/*
 * Load shows the loading screen, waits a frame, checks the character and the static data, then
 * builds the world, switches the music and builds the HUD. No successor is listed for this id, so
 * the state stays current after EndState.
 */
namespace Game.Core;

/// <summary>Loads the prison location, with its own music.</summary>
public sealed class LoadPrisonState : LocationLoadState
{
    private readonly PrisonStaticData staticData;

    public LoadPrisonState(PrisonStaticData staticData)
    {
        this.staticData = staticData;
    }

    public override int Id => GameStateIdentifierMap.LoadPrisonState;

    protected override async Task Load(int from, int to)
    {
        ShowLoadingScreen();
        await Engine.FrameTask.NextFrame();
        SetMode(SceneId.Prison);
        GetDependencies();
        EnsureCharacterAllowed(SceneId.Prison, false);
        if (staticData == null)
            throw new InvalidOperationException("no prison static data in the state's description");
        // World and HUD are built by separate calls, not through CreateLevel, so the prison clip
        // can be started between them.
        CreateWorld(SceneId.Prison, staticData.LevelPrefab, staticData.PlayerPrefab, staticData.PlayerSpawnPoint);
        musicService.SetMusicClipForLevel(SceneId.Prison);
        musicService.Play();
        CreateUI(false);
        EndState();
    }
}
