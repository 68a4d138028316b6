/*
 * Fills the engine's registries by calling the Register method of each content class, one after
 * another. GameBootstrap.Configure calls RegisterAll before host.Boot loads a scene, so names are
 * in place when the first scene asks for them. The audio and countdown-ads classes hand over
 * builder functions here, not finished objects.
 */
namespace Game.Content;

/// <summary>Registers every scene, template and configuration asset the game authors. Call once per engine world, before the first scene loads.</summary>
public static class GameContent
{
    /// <summary>
    /// Keeps no record of having run and catches nothing: a second call repeats each registration,
    /// and an exception in one class leaves the ones below it unregistered.
    /// </summary>
    public static void RegisterAll()
    {
        FrameworkAssets.Register();
        LanguageAssets.Register();
        TimerAssets.Register();
        GameIdentifiers.Register();
        LevelContent.Register();
        StaticDataAssets.Register();
        CharacterAssets.Register();
        TrailAssets.Register();
        LightningAssets.Register();
        ProgressAssets.Register();
        GameTerms.Register();
        RewardBoosterAssets.Register();
        PlayerAssets.Register();
        BodyColorAssets.Register();
        PlayerBoostAssets.Register();
        BoosterAssets.Register();
        HintAssets.Register();
        AbilityTemplates.Register();
        WeaponPlaces.Register();
        TutorialTemplate.Register();
        CharacterTemplates.Register();
        FollowCameraTemplate.Register();
        MobileInputTemplate.Register();
        CameraZoomAssets.Register();
        // GameAudio.MusicByMode loads its clips by path, so it can be called only after this step.
        GameAudio.Register();
        NamedSounds.Register();
        AudioTemplates.Register();
        FrameworkManagerTemplates.Register();
        CoreDescriptions.Register();
        RemoteConfigContent.Register();
        QuestsContent.Register();
        CataclysmTemplates.Register();
        CataclysmHudTemplates.Register();
        LanguageMenu.Register();
        WindowTemplates.Register();
        CountdownAdsTemplate.Register();
        HudWindowsContent.Register();
        TutorialUiTemplates.Register();
        LeaderboardTemplates.Register();
        LeaderboardPreviewScene.Register();
        // GameBootstrap.Boot starts with the scene named "InitScene" unless told otherwise, after
        // this whole list has run.
        InitScene.Register();
        MainMenuScene.Register();
        FadeScreenTemplate.Register();
        WarningPanelTemplate.Register();
        ServiceMessageTemplate.Register();
        ProjectSettingsContent.Register();
        CorralConfigsContent.Register();
        CorralGameScene.Register();
        DevScenes.Register();
    }
}
