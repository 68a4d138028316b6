using Engine;
using Engine.UI;
using Game.Gameplay.Player;
using Game.UI.Windows.CharacterSelect;

namespace Game.UI.Windows.Rewards;

/// <summary>Offers one character kind at a change-character area; its button restarts the mode with that kind.</summary>
public class ChangeFizzetWindow : Window
{
    // Set by the template.
    internal Button changeButton;
    internal Image fizzetImage;

    private BodyType _bodyType;
    private Action restart;

    public BodyType BodyType => _bodyType;

    public override void Initialize()
    {
        BindCloseButton();
        restart ??= RestartWithNewBody;
        changeButton.OnClick.AddListener(restart);
    }

    public void SetFizzetType(BodyType bodyType, Sprite popupSprite)
    {
        _bodyType = bodyType;
        fizzetImage.Sprite = popupSprite;
    }

    public void RestartWithNewBody() => CharacterChange.RestartWith(_bodyType);

    protected override void OnDestroy()
    {
        if (restart != null && changeButton != null)
            changeButton.OnClick.RemoveListener(restart);
        base.OnDestroy();
    }
}
