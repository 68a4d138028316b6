/*
 * Paints the simulated advertisements during the screen pass, banners first so that a full-screen
 * one covers them. It keeps no state of its own: both halves read the shared MediationSdk at each
 * draw. Drawing also handles input, since the close button is hit-tested where it is painted and a
 * click there calls Close on the overlay.
 */
using Desktop.Rendering;
using Engine;
using Platform.Ads;
using Raylib_cs;

namespace Desktop.Overlays;

/// <summary>
/// Draws the simulated advertisements over everything: banners in their slots and, while a full-screen
/// ad runs, a dimmed screen with its countdown and, once allowed, a close button the mouse can press.
/// </summary>
public sealed class AdOverlayPass : IScreenPass
{
    private const int CloseSize = 44;
    private const string BannerLabel = "Advertisement";
    private static readonly Engine.Color Dim = new(0.05f, 0.05f, 0.08f, 0.94f);
    private static readonly Engine.Color BannerFill = new(0.15f, 0.15f, 0.2f, 0.95f);
    private static readonly Engine.Color Accent = Engine.Color.FromHex("#F2C94C");

    public void Draw(ScreenDrawContext context)
    {
        // Without a current engine world, nothing is drawn and the advertisement state is not
        // read.
        if (!EngineWorld.HasCurrent) return;
        DrawBanners(context);
        DrawFullScreen(context);
    }

    private static void DrawBanners(ScreenDrawContext context)
    {
        var managers = MediationSdk.Managers;
        for (int m = 0; m < managers.Count; m++)
        {
            var views = managers[m].AdViews;
            for (int i = 0; i < views.Count; i++)
            {
                var view = views[i];
                if (!view.IsShowing) continue;
                var rect = new Rectangle(view.ScreenX, view.ScreenY, view.WidthInPixels, view.HeightInPixels);
                Raylib.DrawRectangleRec(rect, RaylibColor.From(BannerFill));
                Raylib.DrawRectangleLinesEx(rect, 2f, RaylibColor.From(Accent));
                const float size = 20f;
                var measured = context.Text.Measure(BannerLabel, size);
                // Half of the space left over goes on each side: a label 120 wide in a banner 320
                // wide starts 100 in from its left edge.
                context.Text.Draw(BannerLabel, rect.X + (rect.Width - measured.X) / 2f, rect.Y + (rect.Height - measured.Y) / 2f, size, Engine.Color.White);
            }
        }
    }

    private static void DrawFullScreen(ScreenDrawContext context)
    {
        var overlay = MediationSdk.Overlay;
        if (!overlay.IsVisible) return;
        int w = context.Width, h = context.Height;
        Raylib.DrawRectangle(0, 0, w, h, RaylibColor.From(Dim));

        var title = overlay.Format == AdUnitType.Rewarded ? "Rewarded advertisement" : "Advertisement";
        DrawCentred(context, title, h * 0.38f, 40, Accent);
        if (!string.IsNullOrEmpty(overlay.NetworkName))
            DrawCentred(context, overlay.NetworkName, h * 0.38f + 52, 22, Engine.Color.Gray);
        // Rounding up shows 4.2 seconds as 5, so 0 appears only once no time is left.
        var countdown = overlay.IsWatched ? "Reward granted" : $"{(int)MathF.Ceiling(overlay.SecondsLeft)}";
        DrawCentred(context, countdown, h * 0.55f, 64, Engine.Color.White);

        // Until closing is allowed the button is neither drawn nor tested, so clicks do nothing
        // here.
        if (!overlay.CanClose) return;
        // Anchored to the right edge: at a width of 1280 it spans x 1216 to 1260, leaving a margin
        // of 20.
        var close = new Rectangle(w - CloseSize - 20, 20, CloseSize, CloseSize);
        // Taken straight from raylib because the input source withholds clicks from the game while
        // the overlay is up. It already has the top-left origin of the drawing, so y is not
        // flipped.
        var mouse = Raylib.GetMousePosition();
        bool hover = Raylib.CheckCollisionPointRec(mouse, close);
        Raylib.DrawRectangleRounded(close, 0.3f, 6, RaylibColor.From(hover ? Accent : new Engine.Color(0.3f, 0.3f, 0.35f)));
        context.Text.Draw("X", close.X + 14, close.Y + 9, 26, Engine.Color.White);
        // Pressed is true only in the frame the button goes down, so a button already held when
        // the pointer arrives does not close it.
        if (hover && Raylib.IsMouseButtonPressed(MouseButton.Left)) overlay.Close();
    }

    /// <summary>
    /// Centres horizontally only, from the measured width; y is used as given.
    /// </summary>
    private static void DrawCentred(ScreenDrawContext context, string text, float y, float size, Engine.Color color)
    {
        var measured = context.Text.Measure(text, size);
        context.Text.Draw(text, (context.Width - measured.X) / 2f, y, size, color);
    }
}
