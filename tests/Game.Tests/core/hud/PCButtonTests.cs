/*
 * Checks the keyboard shortcut that clicks a UI button and the key hint shown beside it. The main
 * test assembles button, hint and shortcut by hand, then drives simulated key input frame by
 * frame, and counts the clicks and the cursor events. The mobile flag decides whether the shortcut
 * works at all and whether its hint is visible.
 */
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Content;
using Game.Core;

namespace Game.Tests.Core.Hud;

public sealed class PCButtonTests : IDisposable
{
    private readonly HudTestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(KeyCode.Alpha0, "0")]
    [InlineData(KeyCode.Alpha7, "7")]
    [InlineData(KeyCode.E, "E")]
    [InlineData(KeyCode.Space, "Space")]
    [InlineData(KeyCode.Tab, "Tab")]
    public void Key_labels_show_digits_plainly_and_other_keys_by_name(KeyCode key, string label)
        => Assert.Equal(label, PCButton.GetKeyLabel(key));

    [Theory]
    [InlineData(false, true, 2)]
    [InlineData(true, false, 0)]
    public void On_desktop_each_release_of_the_key_clicks_once_and_on_mobile_nothing_happens(bool mobile, bool labelShown, int clicks)
    {
        // The flag gets its value before the object is built, so the shortcut finds it from its
        // first moment on.
        var isMobile = FrameworkAssets.LoadVariable<BoolVariable>(FrameworkAssets.IsMobile);
        isMobile.Value = mobile;
        var cursor = ConfigAsset.Create<VoidEventChannel>("ShowCursor");
        int clicked = 0, cursorShown = 0;
        cursor.AddListener(() => cursorShown++);
        KeyLabelWidget widget = null;
        HudTestGame.Build("PCButton", root =>
        {
            var button = root.AddComponent<Button>();
            button.OnClick.AddListener(() => clicked++);
            var labelObject = new SceneObject("KeyLabel", root.Transform);
            widget = labelObject.AddComponent<KeyLabelWidget>();
            widget.keyLabel = labelObject.AddComponent<Label>();
            var shortcut = root.AddComponent<PCButton>();
            shortcut.isMobile = isMobile;
            shortcut.showCursorEvent = cursor;
            shortcut.button = button;
            shortcut.key = KeyCode.Alpha2;
            shortcut.keyLabel = widget;
        });
        game.Host.Step();

        for (int press = 0; press < 2; press++)
        {
            // The key stays down for three frames and up for three, so a click on every held frame
            // would give more than the expected two.
            game.Host.Input.Hold(KeyCode.Alpha2);
            game.Host.Step(3);
            game.Host.Input.Release(KeyCode.Alpha2);
            game.Host.Step(3);
        }

        Assert.Equal(labelShown, widget.SceneObject.ActiveSelf);
        if (labelShown)
            Assert.Equal("2", widget.keyLabel.Text);
        // Each click comes with one cursor event, so both counters must match: 2 on desktop, 0 on
        // mobile.
        Assert.Equal(clicks, clicked);
        Assert.Equal(clicks, cursorShown);
    }
}
