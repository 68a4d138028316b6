namespace Game.Core;

/// <summary>Builds a round of the first episode: level, player, ground parts, managers and the HUD.</summary>
public sealed class LoadLevelState : MainModeLoadState
{
    private static readonly MainModeRound Round = new(
        SceneId.Phase1, SceneId.Phase1, MainModeRound.EnterLine.BeforeLoadingScreen,
        LogCharacterCheck: false, Cataclysms: true, CharacterSelect: true);

    public LoadLevelState()
    {
    }

    public override int Id => GameStateIdentifierMap.LoadLevelState;

    protected override Task Load(int from, int to) => LoadRound(from, to, Round);

    protected override void CreateRoundLevel() => gameFactory.CreatePhase1Level();
}
