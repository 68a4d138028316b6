namespace Game.Core;

/// <summary>
/// Compile-time copies of identifier ids: each value is the name hash of the identifier asset
/// named like the constant, so code and assets agree without loading the asset.
/// Renaming an asset changes its id; the constant must follow.
/// </summary>
public static class GameStateIdentifierMap
{
    public const int BabyPhaseInProgressState = 1672228052;
    public const int BabyPhaseVictoryState = 7359261;
    public const int InitServicesState = -1620651848;
    public const int LoadBabyPhaseState = 216821809;
    public const int LoadLevelState = 1920673203;
    public const int LoadPhaseTwoLevelState = -1750581293;
    public const int LoadRedGreenLightState = -1894757957;
    public const int MainManuState = 675882180;
    public const int PhaseOneInProgressState = 2100981282;
    public const int PhaseOneVictoryState = 1314218396;
    public const int PhaseTwoInProgressState = -2123596188;
    public const int PhaseTwoVictoryState = 1384608222;
    public const int RedGreenInProgressState = 2135843894;
    public const int RedGreenVictoryState = 1349081008;
    public const int ResetState = -1989103405;
    public const int ReturnToMainMenuState = -655356751;
    public const int LoadPrisonState = -853615592;
    public const int LoadMountainBallsState = -1739684427;
    public const int LoadRoomState = 642655397;
}
