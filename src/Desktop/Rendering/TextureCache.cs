/*
 * Holds one entry per engine texture object, created when that texture is first asked for. Resolve
 * serves drawing code and picks the path: White for no texture, Target for a render texture,
 * otherwise the entry's own copy, refreshed through Upload when its recorded version or size
 * differs. Prune and Dispose both free entries through Release. Everything here calls raylib, so
 * it needs the thread that owns the open window's GL context.
 */
using System.Runtime.InteropServices;
using Engine;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// GPU copies of engine textures: a <see cref="Engine.Texture2D"/> is uploaded on first use and again
/// when its version changes; a <see cref="Engine.RenderTexture"/> gets a framebuffer of its size.
/// Images of render textures are stored bottom row first, so draw them with a negative source height.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<Engine.Texture, Entry> _entries = new();
    private readonly List<Engine.Texture> _stale = new();
    /// <summary>
    /// Staging bytes shared by all uploads. It grows but never shrinks, so only the first w * h * 4
    /// bytes belong to the current image.
    /// </summary>
    private byte[] _scratch = Array.Empty<byte>();
    private Raylib_cs.Texture2D _white;
    private Raylib_cs.Texture2D _dot;

    private sealed class Entry
    {
        public Raylib_cs.Texture2D Texture;
        public RenderTexture2D Target;
        public bool IsTarget;
        /// <summary>
        /// With size 0 × 0 as well, a new entry fails the check in Resolve for a texture that has
        /// pixels, whatever its version, which forces the first upload.
        /// </summary>
        public int Version = -1;
        public int Width;
        public int Height;
    }

    /// <summary>A 1 × 1 white texture (what untextured materials sample).</summary>
    public Raylib_cs.Texture2D White
    {
        get
        {
            // The id is borrowed from rlgl, which uses it for its own untextured drawing, so
            // Dispose leaves it alone.
            if (_white.Id == 0) _white = new Raylib_cs.Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return _white;
        }
    }

    /// <summary>A soft round dot, the default particle sprite.</summary>
    public Raylib_cs.Texture2D SoftDot
    {
        get
        {
            if (_dot.Id != 0) return _dot;
            var img = Raylib.GenImageGradientRadial(32, 32, 0.2f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
            _dot = Raylib.LoadTextureFromImage(img);
            Raylib.UnloadImage(img);
            Raylib.SetTextureFilter(_dot, TextureFilter.Bilinear);
            return _dot;
        }
    }

    /// <summary>The GPU texture of an engine texture (white when none).</summary>
    public Raylib_cs.Texture2D Resolve(Engine.Texture texture)
    {
        if (!texture) return White;
        if (texture is Engine.RenderTexture rt) return Target(rt).Texture;
        var tex2d = (Engine.Texture2D)texture;
        if (!_entries.TryGetValue(texture, out var e))
        {
            e = new Entry();
            _entries[texture] = e;
        }
        // Pixels are not compared: an edit that leaves both Version and size unchanged does not
        // reach the GPU.
        if (e.Version != tex2d.Version || e.Width != tex2d.Width || e.Height != tex2d.Height) Upload(tex2d, e);
        return e.Texture;
    }

    /// <summary>The framebuffer of a render texture, (re)allocated to its current size.</summary>
    public RenderTexture2D Target(Engine.RenderTexture rt)
    {
        if (!_entries.TryGetValue(rt, out var e))
        {
            e = new Entry { IsTarget = true };
            _entries[rt] = e;
        }
        // A resize unloads the old framebuffer, so a struct returned earlier then names a dead
        // one; ask again rather than keep it.
        if (e.Target.Id == 0 || e.Width != rt.Width || e.Height != rt.Height)
        {
            if (e.Target.Id != 0) Raylib.UnloadRenderTexture(e.Target);
            e.Target = Raylib.LoadRenderTexture(rt.Width, rt.Height);
            Raylib.SetTextureFilter(e.Target.Texture, TextureFilter.Bilinear);
            e.Width = rt.Width;
            e.Height = rt.Height;
        }
        return e.Target;
    }

    /// <summary>Frees GPU copies of destroyed textures.</summary>
    public void Prune()
    {
        // Keys are gathered first so the dictionary is not changed while it is being enumerated.
        foreach (var kv in _entries) if (kv.Key.IsDestroyed) _stale.Add(kv.Key);
        foreach (var key in _stale)
        {
            Release(_entries[key]);
            _entries.Remove(key);
        }
        _stale.Clear();
    }

    private void Upload(Engine.Texture2D tex, Entry e)
    {
        int w = tex.Width, h = tex.Height;
        int bytes = w * h * 4;
        if (_scratch.Length < bytes) _scratch = new byte[bytes];
        var px = tex.Pixels;
        for (int y = 0; y < h; y++)
        {
            // Flips the rows: with h = 4, output row 0 is read from source row 3 and output row 3
            // from source row 0.
            int src = (h - 1 - y) * w;
            int dst = y * w * 4;
            for (int x = 0; x < w; x++)
            {
                var c = px[src + x];
                _scratch[dst++] = ToByte(c.R);
                _scratch[dst++] = ToByte(c.G);
                _scratch[dst++] = ToByte(c.B);
                _scratch[dst++] = ToByte(c.A);
            }
        }
        fixed (byte* p = _scratch)
        {
            // The entry still holds the previous size here. An equal size overwrites the texture
            // in place and keeps its id; a new size needs a new texture.
            if (e.Texture.Id != 0 && e.Width == w && e.Height == h) Raylib.UpdateTexture(e.Texture, p);
            else
            {
                if (e.Texture.Id != 0) Raylib.UnloadTexture(e.Texture);
                // The image only borrows the pinned scratch array, so it must not go to
                // UnloadImage, which would free managed memory.
                var image = new Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                e.Texture = Raylib.LoadTextureFromImage(image);
            }
        }
        Raylib.SetTextureFilter(e.Texture, tex.FilterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(e.Texture, tex.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        e.Version = tex.Version;
        e.Width = w;
        e.Height = h;
    }

    /// <summary>
    /// Clamps after rounding, so 1.2 (306) becomes 255 rather than wrapping to 50.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static void Release(Entry e)
    {
        // The colour texture of a render target belongs to its framebuffer and goes with it.
        if (e.IsTarget) { if (e.Target.Id != 0) Raylib.UnloadRenderTexture(e.Target); }
        else if (e.Texture.Id != 0) Raylib.UnloadTexture(e.Texture);
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Release(e);
        _entries.Clear();
        if (_dot.Id != 0) Raylib.UnloadTexture(_dot);
    }
}
