/*
 * Registers the UI templates by name and ties each window to an identifier asset. Register first
 * obtains the template handles, then has Entry pair each window with its identifier, and last
 * registers the UI factory's configuration, which carries the root, the death panel and the
 * finished list. BuildRoot supplies the canvas object used as the UI root.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.UI.Windows;
using Game.UI.Windows.DeathPanel;
using Game.UI.Windows.MainMenu;
using Game.UI.Windows.WinWindow;

namespace Game.Content;

/// <summary>
/// The UI root, the main-mode windows and the death panel, laid out for a 1280×720 reference canvas that
/// scales with the screen, and the UI factory's configuration that lists them by window identifier.
/// </summary>
public static class WindowTemplates
{
    public const string WindowIdentifiersFolder = "Identifiers/Windows";

    public static void Register()
    {
        var root = Templates.Register("UIRoot", BuildRoot);
        var deathPanel = Templates.Register("DeathPanelManager", DeathPanelTemplate.Build);
        // Registered ahead of the windows because the victory window's builder captures this
        // handle.
        var nextGameButton = Templates.Register("NextGameButton", WinWindowTemplate.BuildNextGameButton);
        var windows = new List<IdToWindowContainer>
        {
            Entry(nameof(WindowIdentifierMap.MainMenu), Templates.Register("MainMenuWindow", () => MainMenuTemplate.Build("MainMenuWindow", secondLayout: false))),
            Entry(nameof(WindowIdentifierMap.MainMenu_Ver2), Templates.Register("MainMenuWindow_Ver2", () => MainMenuTemplate.Build("MainMenuWindow_Ver2", secondLayout: true))),
            Entry(nameof(WindowIdentifierMap.WinWindow), Templates.Register("WinWindow", () => WinWindowTemplate.Build(nextGameButton))),
            Entry(nameof(WindowIdentifierMap.LoseWindow), Templates.Register("LoseWindow", RoundEndTemplates.BuildLose)),
            Entry(nameof(WindowIdentifierMap.ExitConfirm), Templates.Register("ExitConfirmWindow", RoundEndTemplates.BuildExitConfirm)),
            Entry(nameof(WindowIdentifierMap.InDevelopment), Templates.Register("InDevelopmentWindow", RoundEndTemplates.BuildInDevelopment)),
            Entry(DailyQuestsWindowTemplate.WindowName, DailyQuestsWindowTemplate.Register()),
            Entry(DailyQuestPremiumPanelTemplate.WindowName, DailyQuestPremiumPanelTemplate.Register()),
        };
        // The configuration object is created when this delegate runs, while the templates and the
        // window list are made during Register. The daily task variable is also looked up only
        // then, so it has to be available by that time.
        Resources.Register(UIFactoryStaticData.ResourcePath, () => new UIFactoryStaticData
        {
            Name = "UIFactoryStaticData",
            UIRootPrefab = root,
            DeathPanelManagerPrefab = deathPanel,
            windows = windows,
            DailyTaskWindowID = FrameworkAssets.LoadVariable<BrantelFramework.CurrentDailyTaskWindowID>(QuestsContent.DailyTaskWindowID),
        });
    }

    /// <summary>
    /// Puts one identifier object both in the resource registry and in the returned entry. The name
    /// decides the path: "WinWindow" is registered as "Identifiers/Windows/WinWindow", so renaming
    /// a map member used through nameof moves its resource too.
    /// </summary>
    private static IdToWindowContainer Entry(string identifierName, Template template)
    {
        var identifier = ConfigAsset.Create<WindowIdentifier>(identifierName);
        Resources.Register(WindowIdentifiersFolder + "/" + identifierName, identifier);
        return new IdToWindowContainer { Id = identifier, Window = template };
    }

    /// <summary>
    /// The event system is made a child of the root, so it is destroyed together with it.
    /// </summary>
    private static SceneObject BuildRoot()
    {
        var so = new SceneObject("UIRoot");
        so.AddComponent<RectTransform>();
        UiBuild.ScreenCanvas(so);
        // Clicks need one event system in the world; the root brings it when the scene has none.
        if (EventSystem.Current == null)
            new SceneObject("EventSystem", so.Transform).AddComponent<EventSystem>();
        return so;
    }
}
