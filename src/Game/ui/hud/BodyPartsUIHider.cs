/*
 * Toggles a panel between two anchored X positions that Awake measures before it binds the button.
 * Toggle picks Show or Hide from the hidden flag, and each of them starts a slide, flips the arrow
 * and updates the flag.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.UI.Hud;

/// <summary>Slides a HUD panel out to the left by its own width and back, flipping the arrow on its button.</summary>
public class BodyPartsUIHider : SceneComponent
{
    // Set by the template.
    internal Button hideButton;
    internal RectTransform objectToHide;
    internal Image arrowImage;
    internal float hidehorizontalOffset;
    internal float duration = 1f;

    private float _originalXAnchorPos;
    private bool _isHidden;
    private Action toggle;

    public bool IsHidden => _isHidden;

    protected override void Awake()
    {
        _originalXAnchorPos = objectToHide.AnchoredPosition.X;
        // An absolute anchored X, not a shift from the resting place: a panel 300 wide resting at
        // 20 slides to -300. It replaces any value the template gave.
        hidehorizontalOffset = -objectToHide.Size.X;
        toggle = Toggle;
        hideButton.OnClick.AddListener(toggle);
    }

    protected override void OnDestroy()
    {
        if (hideButton != null)
            hideButton.OnClick.RemoveAllListeners();
    }

    public void Toggle()
    {
        if (_isHidden)
            Show();
        else
            Hide();
    }

    private void Show()
    {
        objectToHide.DoAnchorPosX(_originalXAnchorPos, duration).SetLink(SceneObject);
        SetArrow(1f);
        // Set at once rather than when the slide ends, so IsHidden tells where the panel is
        // heading, not where it is now.
        _isHidden = false;
    }

    private void Hide()
    {
        objectToHide.DoAnchorPosX(hidehorizontalOffset, duration).SetLink(SceneObject);
        SetArrow(-1f);
        _isHidden = true;
    }

    private void SetArrow(float x)
    {
        if (arrowImage == null)
            return;
        var scale = arrowImage.Transform.LocalScale;
        arrowImage.Transform.LocalScale = new Vector3(x, scale.Y, scale.Z);
    }
}
