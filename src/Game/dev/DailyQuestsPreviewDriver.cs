using Engine;
using Game.Core;
using Game.QuestsModule;

namespace Game.Content;

/// <summary>
/// Sets the preview up once the scene is built (the controller must have woken first): a controller with
/// the authored quests, one of them ready to claim and others part way, the button and the open window.
/// </summary>
public sealed class DailyQuestsPreviewDriver : SceneComponent
{
    protected override void Start()
    {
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
        for (int i = 0; i < quests.Count; i++)
        {
            var progress = quests[i].Progress;
            quests[i].UpdateProgress(i == 1 ? progress.TargetProgress : progress.TargetProgress * i / 4);
        }

        Instantiate(Templates.Get(DailyQuestButtonTemplate.Name), root.Transform);
        var id = Resources.Load<WindowIdentifier>(WindowTemplates.WindowIdentifiersFolder + "/" + DailyQuestsWindowTemplate.WindowName);
        factory.CreateWindow(id.Id);
    }
}
