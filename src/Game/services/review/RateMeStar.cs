/*
 * Shows one star as lit or unlit and reports presses with itself as the argument, so that a
 * listener can tell which star was hit. A press does not light the star; the listener calls
 * Activate or Deactivate.
 */
using Engine;
using Engine.UI;

namespace Game.Services;

/// <summary>One star of the rate-me panel: an active and an inactive picture.</summary>
public class RateMeStar : SceneComponent
{
    public Button button;
    public SceneObject activeImage;
    public SceneObject inactiveImage;

    public bool IsActive { get; private set; }

    public event Action<RateMeStar> OnClick;

    private Action onPress;

    protected override void Awake()
    {
        onPress = () => OnClick?.Invoke(this);
        if (button != null) button.OnClick.AddListener(onPress);
    }

    protected override void OnDestroy()
    {
        if (button != null) button.OnClick.RemoveListener(onPress);
    }

    public void Activate(bool showAnimate)
    {
        // A repeated call changes nothing, so the pictures switch only when the state does.
        if (IsActive) return;
        IsActive = true;
        activeImage.SetActive(true);
        inactiveImage.SetActive(false);
    }

    public void Deactivate()
    {
        if (!IsActive) return;
        IsActive = false;
        activeImage.SetActive(false);
        inactiveImage.SetActive(true);
    }
}
