using Engine;
using Game.Core;
using Game.Services;
using Game.UI.Windows;

namespace Game.Gameplay.Player;

/// <summary>The tutorial's page on how a round is won; closing it moves the tutorial on.</summary>
public class TutorialWindow : Window
{
    public const string EventComplete = "tutor_window_complete";

    public event Action OnClouseWindow;

    public override void Close()
    {
        var analytics = ServiceLocator.Get<GameAnalyticService>();
        if (analytics != null)
            analytics.NewDesignEvent(EventComplete);
        EventDispatch.Raise(OnClouseWindow, nameof(OnClouseWindow));
        base.Close();
    }
}
