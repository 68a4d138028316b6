namespace Game.Core;

/// <summary>Builds a round of the second episode; its enter line is written after the waiting frame.</summary>
public sealed class LoadPhaseTwoLevelState : MainModeLoadState
{
    private static readonly MainModeRound Round = new(
        SceneId.Phase2, SceneId.Phase2, MainModeRound.EnterLine.AfterDependencies,
        LogCharacterCheck: false, Cataclysms: true, CharacterSelect: true);

    public LoadPhaseTwoLevelState()
    {
    }

    public override int Id => GameStateIdentifierMap.LoadPhaseTwoLevelState;

    protected override Task Load(int from, int to) => LoadRound(from, to, Round);

    protected override void CreateRoundLevel() => gameFactory.CreatePhase2Level();
}
