namespace Game.Core;

/// <summary>
/// Compile-time copies of identifier ids: each value is the name hash of the identifier asset
/// named like the constant, so code and assets agree without loading the asset.
/// Renaming an asset changes its id; the constant must follow.
/// </summary>
public static class WindowIdentifierMap
{
    public const int CharacterSelect = -869653357;
    public const int ChangeFizzet = -223455813;
    public const int ExitConfirm = -1169749923;
    public const int GameEffectMenu = 1900659958;
    public const int InDevelopment = 996240132;
    public const int LoseWindow = -1902612025;
    public const int MainMenu = 1184018069;
    public const int MainMenu_Ver2 = 89221028;
    public const int TrailShop = 1687052437;
    public const int WinWindow = 1742954554;
    public const int TutorialWindow = 2141756113;
    public const int RewardWindowID = 1364611779;
    public const int TicketBonusWindow = -1324513477;
}
