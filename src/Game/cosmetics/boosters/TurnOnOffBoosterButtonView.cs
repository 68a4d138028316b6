using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Cosmetics.Boosters;

/// <summary>
/// A HUD toggle over a booster of the main game: a click switches it off when on, else on (and reports the
/// use on the event bus). The first time it is enabled it switches an already-on booster off, so a booster
/// left on does not carry over into the screen unasked.
/// </summary>
public class TurnOnOffBoosterButtonView : SceneComponent
{
    // Set by the template.
    internal RewardedId id;
    internal ScriptableAction turnOnBoosterAction;
    internal ScriptableAction turnOffBoosterAction;
    internal BoolVariable isBoosterActive;
    internal BoolVariable isBoosterInfinityActive;
    internal Image activeImage;
    internal Button button;

    private bool _isFirstEnable;
    private Action onClicked;
    private Action drawButton;

    protected override void Awake()
    {
        _isFirstEnable = true;
        onClicked = OnButtonClicked;
        drawButton = DrawButton;
    }

    protected override void OnEnable()
    {
        if (button != null)
            button.OnClick.AddListener(onClicked);
        if (isBoosterActive != null)
            isBoosterActive.OnValueChanged += drawButton;
        if (_isFirstEnable)
        {
            _isFirstEnable = false;
            DeactivateBooster();
        }
        DrawButton();
    }

    protected override void OnDisable()
    {
        if (button != null)
            button.OnClick.RemoveListener(onClicked);
        if (isBoosterActive != null)
            isBoosterActive.OnValueChanged -= drawButton;
    }

    public void DrawButton()
    {
        if (activeImage != null)
            activeImage.FillAmount = IsOn ? 1f : 0f;
    }

    public void OnButtonClicked()
    {
        if (Toggle())
            EventBus.Execute(new UseBoosterByTypeEvent(id));
    }

    /// <summary>The same toggle without reporting a use.</summary>
    public void Activate() => Toggle();

    private bool IsOn => isBoosterActive != null && isBoosterActive.Value;

    // True when it switched the booster on.
    private bool Toggle()
    {
        if (IsOn)
        {
            if (turnOffBoosterAction != null)
                turnOffBoosterAction.Invoke();
            return false;
        }
        if (turnOnBoosterAction != null)
            turnOnBoosterAction.Invoke();
        return true;
    }

    private void DeactivateBooster()
    {
        if (IsOn && turnOffBoosterAction != null)
            turnOffBoosterAction.Invoke();
    }
}
