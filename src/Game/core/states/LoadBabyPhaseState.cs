using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>
/// Builds a round of the baby phase from its own level and player templates: no cataclysms, no character
/// select, and the first episode's music.
/// </summary>
public sealed class LoadBabyPhaseState : MainModeLoadState
{
    private static readonly MainModeRound Round = new(
        SceneId.BabyPhase, SceneId.Phase1, MainModeRound.EnterLine.None,
        LogCharacterCheck: true, Cataclysms: false, CharacterSelect: false);

    private readonly BabyPhaseStaticData staticData;

    public LoadBabyPhaseState(BabyPhaseStaticData staticData)
    {
        this.staticData = staticData;
    }

    public override int Id => GameStateIdentifierMap.LoadBabyPhaseState;

    protected override Task Load(int from, int to) => LoadRound(from, to, Round);

    protected override void CheckRoundData()
    {
        if (staticData == null)
            throw new InvalidOperationException("no baby-phase static data in the state's description");
    }

    protected override void CreateRoundLevel() => gameFactory.CreateLevel(staticData.LevelPrefab);

    protected override void CreateRoundPlayer(BodyType bodyType)
        => gameFactory.CreatePlayer(staticData.PlayerPrefab, bodyType, staticData.PlayerSpawnPoint);
}
