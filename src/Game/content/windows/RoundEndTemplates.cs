/*
 * Builds three popups the same way: a window root with its component, a central panel with texts,
 * and the buttons stored in the component's fields, after which the root's scene object is
 * returned. What a press does is decided by the window components, not here. The exit window alone
 * carries alternative texts, of which one is visible at first.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.UI.Windows;

namespace Game.Content;

/// <summary>The lose, exit-confirm and in-development windows.</summary>
internal static class RoundEndTemplates
{
    public static SceneObject BuildLose()
    {
        var rt = UiBuild.WindowRoot("LoseWindow", out var so);
        var window = so.AddComponent<LoseWindow>();
        var panel = UiBuild.Panel("Panel", rt, Vector2.Zero, new Vector2(760f, 460f));
        UiBuild.Label("Title", panel, "YOU WERE CAUGHT!", 64, new Vector2(0f, 130f), new Vector2(700f, 100f)).Color = new Engine.Color(1f, 0.45f, 0.4f);
        // Centres at -175 and 175 with a width of 300 leave 50 units between the two buttons, so a
        // wider button needs both moved apart.
        window.restartButton = UiBuild.Button("RestartButton", panel, "RESTART", UiBuild.Primary, new Vector2(-175f, -90f), new Vector2(300f, 120f), 40);
        window.mainMenuButton = UiBuild.Button("MainMenuButton", panel, "MAIN MENU", UiBuild.Secondary, new Vector2(175f, -90f), new Vector2(300f, 120f), 40);
        return so;
    }

    public static SceneObject BuildExitConfirm()
    {
        var rt = UiBuild.WindowRoot("ExitConfirmWindow", out var so);
        var window = so.AddComponent<ExitConfirmWindow>();
        var panel = UiBuild.Panel("Panel", rt, Vector2.Zero, new Vector2(800f, 460f));
        UiBuild.Label("Title", panel, "LEAVE THE ROUND?", 60, new Vector2(0f, 150f), new Vector2(740f, 90f));
        window.defaultText = UiBuild.Label("DefaultText", panel, "Your progress in this round will be lost.", 32, new Vector2(0f, 40f), new Vector2(720f, 90f)).SceneObject;
        // Shares the default text's position and size, so the two would overlap if both were
        // active; this one therefore starts hidden.
        var babyText = UiBuild.Label("BabyPhaseText", panel, "The baby will miss you! Progress will be lost.", 32, new Vector2(0f, 40f), new Vector2(720f, 90f)).SceneObject;
        babyText.SetActive(false);
        // Pairs the text with the scene it belongs to. Another scene's wording takes one more
        // hidden label and one more entry here.
        window.sceneTextOverrides.Add(new SceneTextOverride { sceneId = SceneId.BabyPhase, textObject = babyText });
        window.confirmExitButton = UiBuild.Button("ConfirmExitButton", panel, "EXIT", UiBuild.Danger, new Vector2(-180f, -120f), new Vector2(300f, 110f), 40);
        // Staying in the round is the window's ordinary close button, while leaving has a field of
        // its own.
        window.closeButton = UiBuild.Button("CloseButton", panel, "STAY", UiBuild.Primary, new Vector2(180f, -120f), new Vector2(300f, 110f), 40);
        return so;
    }

    public static SceneObject BuildInDevelopment()
    {
        var rt = UiBuild.WindowRoot("InDevelopmentWindow", out var so);
        var window = so.AddComponent<InDevelopmentWindow>();
        var panel = UiBuild.Panel("Panel", rt, Vector2.Zero, new Vector2(760f, 400f));
        UiBuild.Label("Title", panel, "COMING SOON", 64, new Vector2(0f, 100f), new Vector2(700f, 100f));
        UiBuild.Label("Text", panel, "This mode is still in development.", 32, new Vector2(0f, 10f), new Vector2(700f, 60f));
        // The only button, so OK is wired as the close button.
        window.closeButton = UiBuild.Button("CloseButton", panel, "OK", UiBuild.Primary, new Vector2(0f, -110f), new Vector2(280f, 110f), 40);
        return so;
    }
}
