/*
 * Paints one UI image into a placed target, whole or in part. Draw sends a full image straight to
 * Shape, which picks a texture, rounded rectangle, icon or plain rectangle. A linear fill narrows
 * the scissor and then draws the same full shape, while a radial fill goes to Radial, which draws
 * a sector in the target's colour. The scissor is shared with the caller: it must already match
 * the target's clip on entry, and both fill paths set it back to that clip before returning.
 */
using System.Numerics;
using Desktop.Rendering;
using Engine.UI;
using Raylib_cs;
using Image = Engine.UI.Image;

namespace Desktop.Ui;

/// <summary>
/// Draws images: solid or rounded rectangles, named icons or textures. Horizontal and vertical fills
/// clip the whole shape to the filled part; radial fills draw the swept sector clipped to the rectangle.
/// </summary>
internal static class ImagePainter
{
    public static void Draw(Image image, in UiDrawTarget t, UiScissor scissor, ScreenDrawContext context)
    {
        if (t.Color.A <= 0f) return;
        var sprite = image.Sprite;
        // A filled image at 1 or more takes the ordinary path at the end, and one at 0 or less
        // draws nothing, so the fill code below only sees amounts between 0 and 1.
        if (image.Type == ImageType.Filled && image.FillAmount < 1f)
        {
            if (image.FillAmount <= 0f) return;
            if (image.FillMethod is FillMethod.Horizontal or FillMethod.Vertical)
            {
                var part = LinearPart(t.Bounds, image);
                // The fill must not undo a mask, so the two rectangles are intersected; if they
                // don't overlap, the result has zero size.
                scissor.Set(true, t.Clipped ? UiScissor.Intersect(part, t.Clip) : part);
                Shape(sprite, t, context);
                // Puts the target's own clip back, or stops clipping if it had none, so that what
                // is drawn next is not cut to this fill.
                scissor.Set(t.Clipped, t.Clip);
                return;
            }
            // The sector is usually larger than the image, so the scissor gives it its straight
            // outer edges.
            scissor.Set(true, t.Clipped ? UiScissor.Intersect(t.Bounds, t.Clip) : t.Bounds);
            Radial(image, t);
            scissor.Set(t.Clipped, t.Clip);
            return;
        }
        Shape(sprite, t, context);
    }

    private static void Shape(Sprite sprite, in UiDrawTarget t, ScreenDrawContext context)
    {
        var color = RaylibColor.From(t.Color);
        // A texture takes precedence over the sprite's shape.
        if (sprite != null && sprite.Texture)
        {
            var tex = context.Textures.Resolve(sprite.Texture);
            // A negative source height makes raylib flip the picture vertically, which render
            // textures need because their rows are stored bottom first.
            var source = new Rectangle(0f, 0f, tex.Width, sprite.Texture is Engine.RenderTexture ? -tex.Height : tex.Height);
            DrawTexture(tex, source, t, color);
            return;
        }
        var shape = sprite == null ? SpriteShape.Solid : sprite.Shape;
        switch (shape)
        {
            case SpriteShape.Rounded:
                float radius = sprite.CornerRadius * t.Scale;
                // At least 1, so an empty rectangle does not cause a division by zero.
                float shortest = MathF.Max(1f, MathF.Min(t.Rect.Width, t.Rect.Height));
                // Raylib takes roundness as a share of half the shorter side: radius 10 on a 200
                // by 40 rectangle gives 20 / 40 = 0.5, and radius 30 gives 1.5, clamped to 1 for
                // fully round ends.
                Raylib.DrawRectangleRounded(t.Rect, Math.Clamp(radius * 2f / shortest, 0f, 1f), 8, color);
                break;
            case SpriteShape.Icon:
                IconPainter.Draw(sprite.IconName, t.Rect, t.Color, context.Text);
                break;
            default:
                if (t.IsRotated)
                {
                    var centre = new Vector2(t.Rect.X + t.Rect.Width * 0.5f, t.Rect.Y + t.Rect.Height * 0.5f);
                    // Raylib places the origin point at the rectangle's X and Y and turns around
                    // it, so the centre goes in as position and half the size as origin.
                    Raylib.DrawRectanglePro(new Rectangle(centre.X, centre.Y, t.Rect.Width, t.Rect.Height), new Vector2(t.Rect.Width, t.Rect.Height) * 0.5f, t.Rotation, color);
                }
                else Raylib.DrawRectangleRec(t.Rect, color);
                break;
        }
    }

    /// <summary>Draws a texture over the target, turned with it.</summary>
    public static void DrawTexture(Raylib_cs.Texture2D tex, Rectangle source, in UiDrawTarget t, Raylib_cs.Color tint)
    {
        var centre = new Vector2(t.Rect.X + t.Rect.Width * 0.5f, t.Rect.Y + t.Rect.Height * 0.5f);
        var dest = new Rectangle(centre.X, centre.Y, t.Rect.Width, t.Rect.Height);
        Raylib.DrawTexturePro(tex, source, dest, new Vector2(t.Rect.Width, t.Rect.Height) * 0.5f, t.Rotation, tint);
    }

    private static Rectangle LinearPart(Rectangle r, Image image)
    {
        // With X 10, width 200 and amount 0.25 the part is 50 wide, starting at 10, or at 160 for
        // origin 1.
        float f = image.FillAmount;
        if (image.FillMethod == FillMethod.Horizontal)
        {
            float w = r.Width * f;
            return image.FillOrigin == 1 ? new Rectangle(r.X + r.Width - w, r.Y, w, r.Height) : new Rectangle(r.X, r.Y, w, r.Height);
        }
        float h = r.Height * f;
        // Origin 0 is the bottom edge; window rows grow downwards.
        return image.FillOrigin == 1 ? new Rectangle(r.X, r.Y, r.Width, h) : new Rectangle(r.X, r.Y + r.Height - h, r.Width, h);
    }

    /// <summary>
    /// True when the corner diameter comes within half a pixel of the shorter side: on a 40 by 40
    /// target at scale 1, radius 20 passes (40 against 39.5) and 19 does not.
    /// </summary>
    private static bool IsDisc(Sprite sprite, in UiDrawTarget t)
        => sprite != null && !sprite.Texture && sprite.Shape == SpriteShape.Rounded
           && sprite.CornerRadius * t.Scale * 2f >= MathF.Min(t.Rect.Width, t.Rect.Height) - 0.5f;

    // Angles are raylib's: degrees from +x, growing clockwise on screen.
    private static void Radial(Image image, in UiDrawTarget t)
    {
        var r = t.Bounds;
        float f = image.FillAmount;
        // C# remainders keep the sign, so 4 is added to bring any origin into 0 to 3: -1 becomes 3
        // and 5 becomes 1.
        int origin = ((image.FillOrigin % 4) + 4) % 4;
        Vector2 centre;
        float from, span;
        switch (image.FillMethod)
        {
            case FillMethod.Radial90:
                centre = origin switch
                {
                    0 => new Vector2(r.X, r.Y + r.Height),
                    1 => new Vector2(r.X, r.Y),
                    2 => new Vector2(r.X + r.Width, r.Y),
                    _ => new Vector2(r.X + r.Width, r.Y + r.Height),
                };
                // Each start angle opens the quarter into the rectangle: from the bottom-left
                // corner, -90 (up) to 0 (right).
                from = origin switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
                span = 90f;
                break;
            case FillMethod.Radial180:
                centre = origin switch
                {
                    0 => new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height),
                    1 => new Vector2(r.X, r.Y + r.Height * 0.5f),
                    2 => new Vector2(r.X + r.Width * 0.5f, r.Y),
                    _ => new Vector2(r.X + r.Width, r.Y + r.Height * 0.5f),
                };
                // The half turn likewise faces inwards: from the middle of the bottom edge it runs
                // from 180 (left) through 270 (up) to 360 (right).
                from = origin switch { 0 => 180f, 1 => -90f, 2 => 0f, _ => 90f };
                span = 180f;
                break;
            default:
                centre = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
                from = origin switch { 0 => 90f, 1 => 0f, 2 => 270f, _ => 180f };
                span = 360f;
                break;
        }
        float sweep = span * f;
        // An anticlockwise fill grows back from the far end of the span: Radial90 with origin 0
        // and amount 0.25 sweeps 22.5 degrees, from -22.5 to 0.
        float start = image.FillClockwise ? from : from + span - sweep;
        // On a full circle this is the same direction less one whole turn, which keeps the angles
        // small.
        if (span == 360f && !image.FillClockwise) start = from - sweep;
        // A full-circle fill of a disc sprite stays inside the disc; anything else is cut by the rectangle.
        float radius = IsDisc(image.Sprite, t) && span == 360f
            ? MathF.Min(r.Width, r.Height) * 0.5f
            : MathF.Sqrt(r.Width * r.Width + r.Height * r.Height);
        // One segment per 6 degrees, but at least 8: a half circle gets 30, and a 30 degree sweep
        // gets 8 instead of 5.
        Raylib.DrawCircleSector(centre, radius, start, start + sweep, Math.Max(8, (int)(sweep / 6f)), RaylibColor.From(t.Color));
    }
}
