/*
 * Load shows the loading screen, waits a frame, then has the inherited CreateLevel build the world
 * and the HUD. Partway through, CreateWorld calls back into AfterPlayerCreated, which puts this
 * location's modifier on the speed counter. The successor table has no entry for this id, so the
 * state stays current after EndState.
 */
using BrantelFramework;

namespace Game.Core;

/// <summary>
/// Loads the mountain-balls location. Its speed modifier lives as long as the player object it was given
/// for, so a reset, which destroys that player, never stacks it.
/// </summary>
public sealed class LoadMountainBallsState : LocationLoadState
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

    protected override async Task Load(int from, int to)
    {
        ShowLoadingScreen();
        await Engine.FrameTask.NextFrame();
        GetDependencies();
        SetMode(SceneId.MountainBalls);
        EnsureCharacterAllowed(SceneId.MountainBalls, false);
        // Checked before CreateLevel, so missing data stops the load before a level or a player is
        // created.
        if (staticData == null)
            throw new InvalidOperationException("no mountain static data in the state's description");
        CreateLevel(SceneId.MountainBalls, staticData.LevelPrefab, staticData.PlayerPrefab, staticData.PlayerSpawnPoint, false);
        EndState();
    }

    protected override void AfterPlayerCreated()
    {
        if (playerSpeedCounter == null || mountainBallsSpeedModifier == null)
        {
            Engine.Log.Warning("[LoadMountainBallsState] no speed counter or modifier: the player keeps its speed");
            return;
        }
        // The player already exists: the base class calls this hook right after CreatePlayer. The
        // state reuses one counter and one modifier on every visit, so their pairing is tied to
        // the player object through the component below.
        playerSpeedCounter.AddModifier(mountainBallsSpeedModifier);
        gameFactory.Player.AddComponent<ModifierLifetimeBehaviour>().Construct(playerSpeedCounter, mountainBallsSpeedModifier);
    }
}
