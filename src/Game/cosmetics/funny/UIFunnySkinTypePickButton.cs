using Engine;
using Engine.UI;

namespace Game.Cosmetics.Funny;

/// <summary>A slot of the funny skins screen's list; its click opens that slot's grid.</summary>
public class UIFunnySkinTypePickButton : SceneComponent
{
    public FunnySkinType type;
    public UIFunnySkinsScreen screen;
    public Button button;

    private Action onClick;

    protected override void OnEnable()
    {
        onClick ??= OnButtonClicked;
        button.OnClick.AddListener(onClick);
    }

    protected override void OnDisable() => button.OnClick.RemoveListener(onClick);

    public void OnButtonClicked() => screen.OnTypeButtonClicked(this);
}
