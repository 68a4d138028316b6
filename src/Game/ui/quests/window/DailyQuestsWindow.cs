using Engine;
using Game.QuestsModule.Quests;
using Game.UI.Windows;

namespace Game.QuestsModule.Windows;

/// <summary>The daily-quests window: the quest list, the refresh offer and the time to the next day.</summary>
public class DailyQuestsWindow : Window
{
    /// <summary>Raised each time the window is enabled.</summary>
    public event Action OnOpenDailyTaskWindow;

    protected override void OnEnable() => OnWindowEnabled();

    /// <summary>Run each time the window is enabled; the base raises <see cref="OnOpenDailyTaskWindow"/>.</summary>
    protected virtual void OnWindowEnabled() => EventDispatch.Raise(OnOpenDailyTaskWindow, nameof(OnOpenDailyTaskWindow));
}
