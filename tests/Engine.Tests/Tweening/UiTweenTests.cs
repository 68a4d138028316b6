/*
 * Checks that the tween shortcuts on UI components change the values that place and colour them.
 * Each test builds its own scene, starts its tweens, advances the host by whole frames and then
 * reads the components back. Where values are compared, linear easing and a fixed frame length of
 * 0.1 s make them plain fractions of the tween.
 */
using System.Numerics;
using Engine.Tests.UI;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Tweening;

public class UiTweenTests
{
    [Fact]
    public void Ui_shortcuts_drive_placement_colour_alpha_and_fill()
    {
        using var scene = new UiTestScene();
        scene.Host.FrameSeconds = 0.1f;
        var image = UiTestScene.Image("Image", scene.Canvas, new Vector2(0.5f, 0.5f), new Vector2(100f, 100f));
        var label = UiTestScene.Element("Label", scene.Canvas, Vector2.Zero, new Vector2(10f, 10f)).AddComponent<Label>();
        var group = image.AddComponent<CanvasGroup>();
        image.Type = ImageType.Filled;
        image.DoFillAmount(0f, 1f).SetEase(Ease.Linear);
        image.RectTransform.DoAnchorPos(new Vector2(100f, -50f), 1f).SetEase(Ease.Linear);
        image.RectTransform.DoSizeDelta(new Vector2(300f, 100f), 1f).SetEase(Ease.Linear);
        image.DoColor(new Color(0f, 0f, 1f, 1f), 1f).SetEase(Ease.Linear);
        label.DoFade(0f, 1f).SetEase(Ease.Linear);
        group.DoFade(0.5f, 1f).SetEase(Ease.Linear);

        // Five frames of 0.1 s reach the middle of the one-second tweens, so each value below is
        // the mean of its start and end: width (100 + 300) / 2 = 200, group alpha (1 + 0.5) / 2 =
        // 0.75.
        scene.Host.Step(5);

        Assert.Equal(0.5f, image.FillAmount, 3);
        Assert.Equal(new Vector2(50f, -25f), image.RectTransform.AnchoredPosition);
        Assert.Equal(new Vector2(200f, 100f), image.RectTransform.SizeDelta);
        Assert.Equal(new Color(0.5f, 0.5f, 1f, 1f), image.Color);
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), label.Color);
        Assert.Equal(0.75f, group.Alpha, 3);
        // The anchored move shows on screen: the centre moved right and down by half the way.
        Assert.Equal(new Vector2(640f + 50f, 360f - 25f), image.RectTransform.WorldRect.Center);
    }

    [Fact]
    public void Killing_a_rect_transform_also_kills_the_tweens_of_its_transform()
    {
        using var scene = new UiTestScene();
        var rt = UiTestScene.Element("Panel", scene.Canvas, Vector2.Zero, new Vector2(10f, 10f));
        rt.Transform.DoScale(2f, 1f);
        rt.DoAnchorPosX(100f, 1f);
        scene.Host.Step();

        // One tween was started on the Transform and one on the RectTransform; the count of 2
        // shows that a single kill reaches both.
        Assert.Equal(2, rt.DoKill());
        Assert.Equal(0, Tween.TotalActiveTweens());
    }

    [Fact]
    public void A_position_tween_on_a_ui_object_moves_its_anchored_position()
    {
        using var scene = new UiTestScene();
        scene.Host.FrameSeconds = 0.1f;
        var rt = UiTestScene.Element("Gem", scene.Canvas, new Vector2(0.5f, 0.5f), new Vector2(10f, 10f));
        // The target is a world position. The anchor sits at the canvas centre (640, 360), so
        // arriving at (740, 460) must leave an anchored offset of (100, 100).
        rt.Transform.DoMove(new Vector3(740f, 460f, 0f), 1f).SetEase(Ease.Linear);
        scene.Host.Step(10);

        Assert.Equal(new Vector2(100f, 100f), rt.AnchoredPosition);
    }
}
