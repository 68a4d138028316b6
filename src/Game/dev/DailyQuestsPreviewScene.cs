using Engine;

namespace Game.Content;

/// <summary>
/// "DailyQuestsPreview": the quests button and the open quests window over a plain camera, with a day of
/// quests some way along, without the game's start-up (for looking at the layout in the window).
/// </summary>
public static class DailyQuestsPreviewScene
{
    public const string Name = "DailyQuestsPreview";

    public static void Register() => SceneManager.Register(Name, _ => Build());

    private static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Engine.Color(0.3f, 0.55f, 0.85f);
        new SceneObject("DailyQuestsPreview").AddComponent<DailyQuestsPreviewDriver>();
    }
}
