/*
 * Tests the character-select window on a HUD rig, without playing a round. Open creates the window
 * through the window service and runs one frame, and the tests then click or drag by scene path
 * and read the window's public state. The change button is followed through the rig's journal,
 * where the commanded states write their entries instead of loading a level. The last test needs
 * no such window and checks the aspect-ratio component on a picture built by hand.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Gameplay.Player;
using Game.Tests.UI.Hud;
using Game.UI.Windows.CharacterSelect;

namespace Game.Tests.UI.Windows.CharacterSelect;

public sealed class CharacterSelectWindowTests : IDisposable
{
    private readonly HudRig rig = new();

    public void Dispose() => rig.Dispose();

    private CharacterSelectWindow Open()
    {
        var window = (CharacterSelectWindow)rig.Windows.Windows.OpenWindow(WindowIdentifierMap.CharacterSelect);
        rig.Host.Step();
        return window;
    }

    /// <summary>The turn about the up axis in -180..180 degrees.</summary>
    private static float Yaw(Transform t)
    {
        // The remainder keeps its sign and lies strictly between -360 and 360, so one correction
        // by a full turn is enough: 260 becomes -100, -270 becomes 90, and 460 is first cut to
        // 100.
        float yaw = QuaternionUtil.ToEuler(t.Rotation).Y % 360f;
        return yaw > 180f ? yaw - 360f : yaw < -180f ? yaw + 360f : yaw;
    }

    [Fact]
    public void Opening_lists_every_configured_character_in_order_and_selects_and_shows_the_first()
    {
        var window = Open();
        var configured = rig.Config.GetCharacterSelectWindowConfig().CharactersAvailable;

        Assert.Equal(configured.Count, window.Elements.Count);
        for (int i = 0; i < configured.Count; i++)
            Assert.Same(configured[i], window.Elements[i].Character);
        // Nothing has been clicked yet, so the first element must have been selected by the
        // opening itself.
        Assert.Same(window.Elements[0], window.CurrentSelected);
        Assert.True(window.Elements[0].IsSelected);
        Assert.Equal("Preview_" + configured[0].BodyType, window.Preview.Active.Name);
        Assert.True(window.Preview.Active.ActiveSelf);
        Assert.Same(window.Preview.Texture, rig.Ui.Find<RawImage>("PreviewImage").Texture);
        Assert.DoesNotContain("No character icon sprite found", rig.Windows.Log.Errors);
    }

    [Fact]
    public void Clicking_an_element_moves_the_selection_and_the_model_and_the_change_button_restarts_with_that_kind_once()
    {
        var window = Open();
        var third = window.Elements[2];
        rig.Ui.Click(PathOf(window, 2));
        // The second click hits the element that is already selected. It must change nothing, and
        // in particular leave no second model showing.
        rig.Ui.Click(PathOf(window, 2));

        Assert.Same(third, window.CurrentSelected);
        Assert.False(window.Elements[0].IsSelected);
        Assert.True(third.IsSelected);
        Assert.Equal("Preview_" + third.Character.BodyType, window.Preview.Active.Name);
        Assert.Equal(1, CountActiveModels(window));
        var model = window.Preview.Active.GetComponent<ColoredCharacterPreview>();
        Assert.Equal(rig.Config.GetColorStaticData().BodyColors[third.Character.BodyType], model.meshesToColor[0].Material.Color);

        // Entries made before the press are dropped, so the single reset found below belongs to
        // the change button.
        rig.Windows.Journal.Clear();
        rig.Ui.Click("ChangeButton");
        // The rig's update service does not run by itself here; this one tick lets the machine
        // carry out the commanded state change.
        rig.Windows.TickMachine();

        Assert.Equal(third.Character.BodyType, rig.Progress.CurrentBodyType);
        Assert.Single(rig.Windows.Journal, e => e.StartsWith("enter ResetState"));
    }

    [Fact]
    public void Dragging_the_preview_area_a_hundred_pixels_right_turns_the_model_a_hundred_degrees_the_negative_way()
    {
        var window = Open();
        var turntable = window.Preview.ParentPreview;
        // The turntable must start at zero, so that the angle read after the drag is the drag's
        // own effect: 100 pixels to the right give -100 degrees.
        Assert.Equal(0f, Yaw(turntable), 3);

        rig.Ui.Drag("PreviewArea", new Vector2(100f, 0f));

        Assert.Equal(-100f, Yaw(turntable), 1);
    }

    [Fact]
    public void Closing_the_window_destroys_the_preview_rig_made_outside_it()
    {
        var window = Open();
        // The preview's scene object lies outside the window's hierarchy, so destroying the window
        // does not by itself remove it. The reference is taken before closing to allow the check
        // afterwards.
        var rig3d = window.Preview.SceneObject;
        rig.Ui.Click("CloseButton");
        rig.Host.Step();

        Assert.True(window == null);
        Assert.True(rig3d == null);
    }

    /// <summary>
    /// The parent is 100 by 100, so the longer side of the texture fills it and the other shrinks
    /// in proportion: for 1600 by 900 the height is 100 * 900 / 1600 = 56.25. Swapping the sides
    /// swaps the result, and a square fills the parent.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 100f, 56.25f)]
    [InlineData(900, 1600, 56.25f, 100f)]
    [InlineData(100, 100, 100f, 100f)]
    public void The_preview_image_keeps_its_texture_shape_inside_its_parent(int width, int height, float expectedW, float expectedH)
    {
        var parent = new SceneObject("Parent", rig.Windows.Factory.UIRoot.Transform).AddComponent<RectTransform>();
        parent.SizeDelta = new Vector2(100f, 100f);
        var child = new SceneObject("Picture", parent.Transform);
        child.AddComponent<RectTransform>();
        child.AddComponent<RawImage>().Texture = new RenderTexture(width, height);
        var fit = child.AddComponent<PreserveAspectRatio>();
        rig.Host.Step();

        Assert.Equal(expectedW, fit.Size.X, 2);
        Assert.Equal(expectedH, fit.Size.Y, 2);
    }

    /// <summary>
    /// Counts the turntable's direct children by their own active flag, so models that are kept but
    /// hidden do not count.
    /// </summary>
    private static int CountActiveModels(CharacterSelectWindow window)
    {
        int active = 0;
        for (int i = 0; i < window.Preview.ParentPreview.ChildCount; i++)
            if (window.Preview.ParentPreview.GetChild(i).SceneObject.ActiveSelf)
                active++;
        return active;
    }

    /// <summary>
    /// The row is addressed by the name its scene object has at the time of the call, so the path
    /// follows whatever the window named it.
    /// </summary>
    private static string PathOf(CharacterSelectWindow window, int index) => "CharacterSelectWindow/Panel/Elements/" + window.Elements[index].SceneObject.Name + "/Button";
}
