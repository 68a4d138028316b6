using System.Numerics;
using Engine;
using Game.Core;
using Game.QuestsModule;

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
        var factory = new UIFactory();
        factory.Init();
        ServiceLocator.SetService(factory);
        ServiceLocator.SetService(new WindowService());
        var root = factory.CreateUIRoot();

        var controller = new SceneObject("DailyQuestsController").AddComponent<DailyQuestsController>();
        controller.Initialize(Resources.Load<DailyQuestsSettingsSO>(DailyQuestsInitializer.PATH_SETTINGS).Settings,
            Resources.Load<QuestConfigsSO>(DailyQuestsInitializer.PATH_DATABASE).Configs);
        controller.Activate();
        var quests = controller.QuestsContainer.Quests;
        // One quest ready to claim, others part way, so every row state shows.
        for (int i = 0; i < quests.Count; i++)
        {
            var progress = quests[i].Progress;
            quests[i].UpdateProgress(i == 1 ? progress.TargetProgress : progress.TargetProgress * i / 4);
        }

        EngineObject.Instantiate(Templates.Get(DailyQuestButtonTemplate.Name), root.Transform);
        var id = Resources.Load<WindowIdentifier>(WindowTemplates.WindowIdentifiersFolder + "/" + DailyQuestsWindowTemplate.WindowName);
        factory.CreateWindow(id.Id);
    }
}
