namespace Game.Core;

/// <summary>
/// Compile-time copies of identifier ids: each value is the name hash of the identifier asset
/// named like the constant, so code and assets agree without loading the asset.
/// Renaming an asset changes its id; the constant must follow.
/// </summary>
public static class ServiceIdentifierMap
{
    public const int BackgroundMusicService = -1597623967;
    public const int CameraLockService = -1789976768;
    public const int FakeLeaderboardService = -1684041673;
    public const int GameEffectServiceIdentifier = 1807685421;
    public const int GamePauseLockService = 908897635;
    public const int WebPlatformLeaderboardService = -761156488;
    public const int GestureServiceIdentifier = 1499475305;
    public const int HUDHidedService = -1008662942;
    public const int InternetConnectionService = 1422822126;
    public const int InterstitialAdsService = -1788696754;
    public const int MobileRewardedAdsServiceIdentifier = -1585025292;
    public const int MoveLockService = -994700981;
    public const int MusicLockService = 649207887;
    public const int PauseService = -358399108;
    public const int PlayerReviewService = -1485273392;
    public const int PlayerRateMeService = -1894201244;
    public const int TimerService = -369934400;
    public const int UISoundService = 1949670022;
    public const int WebInputServiceIdentifier = 1286938058;
}
