using Engine;
using Engine.UI.Testing;
using Game.Content;
using Game.Core;
using Game.QuestsModule.Buttons;
using Game.QuestsModule.Windows;

namespace Game.Tests.UI.Quests.Window;

/// <summary>
/// The real game booted headless with the quest controller (a <see cref="QuestsGame"/>), plus the UI factory,
/// the window service, a UI root and the quests button below it, as a HUD holds it.
/// </summary>
internal sealed class QuestsWindowRig : IDisposable
{
    public static readonly DateTime Morning = new(2026, 3, 10, 10, 0, 0);

    public QuestsWindowRig(string remoteEntries = QuestLists.Small)
    {
        Game = new QuestsGame(new FakeClock(Morning), remoteEntries);
        // The start-up goes on to the main menu behind a fade; the HUD is built once it has arrived.
        Assert.True(Game.Host.RunUntil(() => SceneManager.ActiveScene.Name == "MainMenu" && global::Vantor.ServiceFade.CurrentAlpha <= 0f, 600));
        // The start-up state is idle in this rig, so the loading screen is hidden here as the menu state would.
        if (MainCanvas.Instance != null) MainCanvas.Instance.LoadingScreenHide();
        // The registry keeps its first entry; this facade also hears design events.
        ServiceLocator.RemoveService<Game.Services.GameAnalyticService>();
        ServiceLocator.SetService<Game.Services.GameAnalyticService>(Analytics);
        Factory = new UIFactory();
        Factory.Init();
        ServiceLocator.SetService(Factory);
        ServiceLocator.SetService(new WindowService());
        Factory.CreateUIRoot();
        Button = EngineObject.Instantiate(Templates.Get(DailyQuestButtonTemplate.Name), Factory.UIRoot.Transform).GetComponent<DailyQuestButton>();
        Ui = new UiDriver(Game.Host);
        Game.Host.Step();
    }

    public QuestsGame Game { get; }

    public RecordingWindowAnalytics Analytics { get; } = new();

    public UIFactory Factory { get; }

    public DailyQuestButton Button { get; }

    public UiDriver Ui { get; }

    public DailyQuestsWindow Window => EngineObject.FindObjectOfType<DailyQuestsWindow>();

    public DailyQuestsPanel Panel => Window.SceneObject.GetComponentInChildren<DailyQuestsPanel>();

    /// <summary>The shown rows' quest ids, top to bottom.</summary>
    public int[] RowIds()
    {
        var views = Panel.ActiveViews;
        var ids = new int[views.Count];
        for (int i = 0; i < ids.Length; i++)
            ids[i] = views[i].Quest.Config.id;
        return ids;
    }

    /// <summary>The UI path of a child of the (first) row of a quest.</summary>
    public string Row(int questId, string child)
        => Factory.UIRoot.Name + "/" + Window.SceneObject.Name + "/Panel/Quests/Quest_" + questId + "/" + child;

    /// <summary>A child object of the (first) row of a quest, or null.</summary>
    public SceneObject Find(int questId, string child) => Ui.Find(Row(questId, child));

    public DailyQuestsWindow OpenByButton()
    {
        Ui.Click(DailyQuestButtonTemplate.Name);
        Assert.NotNull(Window);
        return Window;
    }

    public void Dispose() => Game.Dispose();
}
