/*
 * Toggles a panel between two anchored Y positions measured in Awake. The button is bound only
 * while the component is enabled, and each press replaces the running slide with one towards the
 * other position.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.UI.Hud;

/// <summary>Slides a HUD panel vertically to <see cref="offset"/> minus its height and back, flipping the arrow.</summary>
public class VerticalUIHider : SceneComponent
{
    // Set by the template.
    internal Button hideButton;
    internal RectTransform objectToHide;
    internal Image arrowImage;
    internal float offset;
    internal float duration = 1f;

    /// <summary>
    /// Holds the resting anchored Y, despite the X in its name.
    /// </summary>
    private float originalXAnchorPos;
    private bool isHidden;
    private float distance;
    private Tween tween;
    private Action toggle;

    public bool IsHidden => isHidden;

    protected override void Awake()
    {
        originalXAnchorPos = objectToHide.AnchoredPosition.Y;
        // With an offset of 50 and a height of 200 the hidden Y is -150.
        distance = offset - objectToHide.Size.Y;
        toggle = Toggle;
    }

    protected override void OnEnable() => hideButton.OnClick.AddListener(toggle);

    protected override void OnDisable()
    {
        if (hideButton != null)
            hideButton.OnClick.RemoveListener(toggle);
    }

    public void Toggle()
    {
        // Without this, a press during a slide would leave two tweens writing the same position.
        if (tween != null)
            tween.Kill();
        isHidden = !isHidden;
        tween = objectToHide.DoAnchorPosY(isHidden ? distance : originalXAnchorPos, duration).SetLink(SceneObject);
        if (arrowImage != null)
        {
            var scale = arrowImage.Transform.LocalScale;
            arrowImage.Transform.LocalScale = new Vector3(scale.X, isHidden ? -1f : 1f, scale.Z);
        }
    }
}
