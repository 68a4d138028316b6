using Engine;
using Engine.UI;

namespace Game.QuestsModule.Windows;

/// <summary>
/// Offers the day's one extra set of quests for a rewarded advertisement. It sits outside the root it
/// shows and hides, so it keeps looking after the root has been hidden.
/// </summary>
public class RefreshDailyQuestsButton : QuestButton
{
    internal SceneObject _root;

    public DailyQuestsController DailyQuestsController => DailyQuestsController.Instance;

    protected override void Update()
    {
        if (_root == null)
            return;
        var controller = DailyQuestsController;
        bool offered = controller != null && controller.IsActive && !controller.IsQuestsRefreshed;
        if (_root.ActiveSelf != offered)
            _root.SetActive(offered);
    }

    protected override void OnClick()
    {
        var controller = DailyQuestsController;
        if (controller != null && controller.IsActive)
            controller.TryRefreshQuests();
    }
}
