using BrantelFramework;
using Engine;
using Game.Core;
using Game.Services;

namespace Game.Cosmetics.Obby;

/// <summary>
/// Started by the obby worlds' scene initialiser: takes the language from the system unless the player
/// chose one earlier, marks the platform as mobile and reports the start.
/// </summary>
public class EnvironmentSetter : SceneComponent, IInitializable
{
    public const string MobileStartEvent = "GAME_STARTED_MOBILE";
    public const string PcStartEvent = "GAME_STARTED_PC";

    internal BoolVariable isMobile;
    internal LocalizationData localizationData;

    public bool IsInitialized { get; private set; }

    public virtual void Init()
    {
        InitLanguage();
        SetIsMobile();
        IsInitialized = true;
    }

    public void InitLanguage()
    {
        var systemLanguage = Application.SystemLanguage;
        Log.Info(systemLanguage);
        if (localizationData == null)
            return;
        // The system's language must not undo a language the player picked in an earlier run.
        if (localizationData.HasChosenLanguage)
        {
            localizationData.SetCurrentLanguageFromApplication();
            return;
        }
        localizationData.UseLanguage(localizationData.GetLanguage(systemLanguage));
    }

    public void SetIsMobile()
    {
        if (isMobile == null)
            return;
        isMobile.Value = true;
        var analytics = ServiceLocator.Get<GameAnalyticService>() ?? new GameAnalyticService();
        analytics.NewDesignEvent(isMobile.Value ? MobileStartEvent : PcStartEvent);
    }
}
