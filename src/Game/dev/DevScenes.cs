namespace Game.Content;

/// <summary>
/// The developer scenes, apart from the shipped game: previews of the levels, the HUD, the menu, the
/// quests window, the framework screens, the system dialogs, the developer tools, scene changes and a start-up without the root, and the test levels for the player and the bots. <c>--scene NAME</c> starts in one.
/// </summary>
public static class DevScenes
{
    public static void Register()
    {
        PlayerTestLevel.Register();
        LevelPreviewScene.Register();
        HudPreviewScenes.Register();
        MainMenuPreviewScene.Register();
        DailyQuestsPreviewScene.Register();
        BotPathTestLevel.Register();
        BotSpawnTestLevel.Register();
        FrameworkPreviewScene.Register();
        DialogsPreviewScene.Register();
        DevToolsPreviewScene.Register();
        StartupPreviewScene.Register();
        ObbyHelpersScene.Register();
        SceneFlowPreviewScene.Register();
        ObbySkinsPreviewScene.Register();
    }
}
