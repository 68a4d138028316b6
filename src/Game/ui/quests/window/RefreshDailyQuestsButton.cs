using Engine;
using Engine.UI;

namespace Game.QuestsModule.Windows;

/// <summary>
/// Offers the day's one extra set of quests for a rewarded advertisement. It sits outside the root it
/// shows and hides, so it keeps looking after the root has been hidden.
/// </summary>
public class RefreshDailyQuestsButton : SceneComponent
{
    internal Button _button;
    internal SceneObject _root;

    private Action click;

    public DailyQuestsController DailyQuestsController => DailyQuestsController.Instance;

    protected override void OnEnable()
    {
        click ??= Refresh;
        if (_button != null)
            _button.OnClick.AddListener(click);
    }

    protected override void OnDisable()
    {
        if (_button != null && click != null)
            _button.OnClick.RemoveListener(click);
    }

    protected override void Update()
    {
        if (_root == null)
            return;
        var controller = DailyQuestsController;
        bool offered = controller != null && controller.IsActive && !controller.IsQuestsRefreshed;
        if (_root.ActiveSelf != offered)
            _root.SetActive(offered);
    }

    private void Refresh()
    {
        var controller = DailyQuestsController;
        if (controller != null && controller.IsActive)
            controller.TryRefreshQuests();
    }
}
