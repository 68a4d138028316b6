using Desktop.Rendering;
using Engine;
using Engine.UI;

namespace Desktop.Ui;

/// <summary>Hooks the UI into the desktop: the canvas screen pass and real font metrics for label layout.</summary>
public static class DesktopUi
{
    public static UiScreenPass Install(DesktopRenderer renderer, EngineWorld world)
    {
        var pass = new UiScreenPass();
        renderer.ScreenPasses.Add(ScreenPassOrder.UiCanvases, pass);
        UiSystem.For(world).TextMeasurer = new RaylibTextMeasurer(renderer.Text);
        return pass;
    }
}
