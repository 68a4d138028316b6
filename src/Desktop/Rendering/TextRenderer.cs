using System.Diagnostics;
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Draws text with a system TrueType font when one is found (DejaVu Sans through fc-match or the usual
/// paths), else raylib's built-in font. Latin, Latin-1 and Cyrillic glyphs are baked. Drawing encodes
/// into a reused buffer, so per-frame text costs no allocation.
/// </summary>
public sealed unsafe class TextRenderer : IDisposable
{
    private const int BakeSize = 48;
    private static readonly string[] CommonPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        @"C:\Windows\Fonts\arial.ttf",
    };

    private byte[] _buffer = new byte[256];
    private readonly bool _ownsFont;

    public TextRenderer()
    {
        var path = FindFontFile();
        if (path != null)
        {
            var codepoints = Codepoints();
            Font = Raylib.LoadFontEx(path, BakeSize, codepoints, codepoints.Length);
            _ownsFont = Font.Texture.Id != 0 && Font.GlyphCount > 0;
        }
        if (!_ownsFont)
        {
            Font = Raylib.GetFontDefault();
            Engine.Log.Info("No TrueType font found; text uses the built-in font");
        }
        else
        {
            Raylib.SetTextureFilter(Font.Texture, TextureFilter.Bilinear);
            FontPath = path;
            ShareAtlasWithShapes();
        }
    }

    /// <summary>True when rectangles and text draw from one texture (the font's atlas).</summary>
    public bool ShapesShareAtlas { get; private set; }

    // Raylib draws rectangles from a texture of its own; switching between it and the font's atlas ends a
    // batch. A head tag is a rounded card under a name, so a crowd of them cost two draw calls each. A
    // white patch in an unused corner of the atlas lets cards and text go out in one batch.
    private void ShareAtlasWithShapes()
    {
        const int patch = 4;
        var image = Raylib.LoadImageFromTexture(Font.Texture);
        try
        {
            int x = image.Width - patch, y = image.Height - patch;
            if (x < 0 || y < 0) return;
            for (int j = 0; j < patch; j++)
            for (int i = 0; i < patch; i++)
                if (Raylib.GetImageColor(image, x + i, y + j).A != 0) return;
            Raylib.ImageDrawRectangle(ref image, x, y, patch, patch, Raylib_cs.Color.White);
            Raylib.UpdateTexture(Font.Texture, image.Data);
            // The middle of the patch: bilinear sampling at its edges still reads white.
            Raylib.SetShapesTexture(Font.Texture, new Rectangle(x + 1, y + 1, patch - 2, patch - 2));
            ShapesShareAtlas = true;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public Font Font { get; }

    /// <summary>File of the loaded font, or null for the built-in one.</summary>
    public string FontPath { get; }

    /// <summary>Draws <paramref name="text"/> with its top-left at (x, y) window pixels; size is the line height.</summary>
    public void Draw(string text, float x, float y, float size, Engine.Color color, float spacing = 0f)
    {
        if (string.IsNullOrEmpty(text)) return;
        fixed (byte* p = Encode(text))
            Raylib.DrawTextEx(Font, (sbyte*)p, new Vector2(x, y), size, spacing, RaylibColor.From(color));
    }

    /// <summary>Width and height in pixels of <paramref name="text"/> at <paramref name="size"/>.</summary>
    public Vector2 Measure(string text, float size, float spacing = 0f)
    {
        if (string.IsNullOrEmpty(text)) return new Vector2(0f, size);
        fixed (byte* p = Encode(text))
            return Raylib.MeasureTextEx(Font, (sbyte*)p, size, spacing);
    }

    private byte[] Encode(string text)
    {
        int need = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_buffer.Length < need) _buffer = new byte[Math.Max(need, _buffer.Length * 2)];
        int n = Encoding.UTF8.GetBytes(text, 0, text.Length, _buffer, 0);
        _buffer[n] = 0;
        return _buffer;
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        for (int c = 0x400; c < 0x460; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2116 });
        return list.ToArray();
    }

    private static string FindFontFile()
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match", "-f %{file} sans") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            using var proc = Process.Start(psi);
            if (proc != null)
            {
                string output = proc.StandardOutput.ReadToEnd().Trim();
                proc.WaitForExit(2000);
                if (output.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(output)) return output;
            }
        }
        catch (Exception)
        {
            // No fontconfig here: fall back to the usual locations.
        }
        foreach (var p in CommonPaths) if (File.Exists(p)) return p;
        return null;
    }

    public void Dispose()
    {
        if (ShapesShareAtlas) Raylib.SetShapesTexture(new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }, new Rectangle(0, 0, 1, 1));
        if (_ownsFont) Raylib.UnloadFont(Font);
    }
}
