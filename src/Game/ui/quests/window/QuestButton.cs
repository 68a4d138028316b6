using Engine;
using Engine.UI;

namespace Game.QuestsModule.Windows;

/// <summary>A button of the daily-quests window: its click is bound while the component is enabled.</summary>
public abstract class QuestButton : SceneComponent
{
    internal Button _button;

    private Action click;

    protected override void OnEnable()
    {
        click ??= OnClick;
        if (_button != null)
            _button.OnClick.AddListener(click);
    }

    protected override void OnDisable()
    {
        if (_button != null && click != null)
            _button.OnClick.RemoveListener(click);
    }

    protected abstract void OnClick();
}
