/*
 * Passes presses of its button on as its own OnClick event and, through SetActive, lets the owner
 * switch both whether the button responds and how its image is tinted.
 */
using Engine;
using Engine.UI;

namespace Game.Services;

/// <summary>The rate-me panel's apply button: greyed until a star is chosen.</summary>
public class RateMeApplyButton : SceneComponent
{
    public Button button;
    public Image applyImage;

    public event Action OnClick;

    private Action onPress;

    protected override void Awake()
    {
        // Kept in a field because OnDestroy must remove the same delegate that was added.
        onPress = () => OnClick?.Invoke();
        if (button != null) button.OnClick.AddListener(onPress);
    }

    protected override void OnDestroy()
    {
        if (button != null) button.OnClick.RemoveListener(onPress);
    }

    public void SetActive(bool value)
    {
        button.Interactable = value;
        applyImage.Color = value ? new Color(1f, 1f, 1f, 1f) : new Color(0f, 0f, 0f, 0.5f);
    }

    public void ShowPulsingEffect() { }

    public void HidePulsingEffect() { }
}
