using System.Numerics;

namespace Engine;

/// <summary>
/// The immediate-mode GUI of one engine world: the items drawn in the last GUI pass (the desktop draws
/// them above the UI canvases), the pointer in GUI coordinates (pixels, y downward) and which control
/// the current press began on. The list is kept until the next pass, so a held frame shows the last one.
/// </summary>
public sealed class GuiSystem
{
    private readonly EngineWorld _world;
    private List<GuiDrawItem> _building = new();
    private List<GuiDrawItem> _shown = new();
    private readonly Stack<(Rect Clip, Vector2 Offset)> _scopes = new();

    private GuiSystem(EngineWorld world) => _world = world;

    public static GuiSystem For(EngineWorld world) => world.GetSystem(static w => new GuiSystem(w));

    internal static GuiSystem Current => For(EngineWorld.Current);

    /// <summary>The items of the last finished pass, in drawing order.</summary>
    public IReadOnlyList<GuiDrawItem> Items => _shown;

    internal Rect Clip { get; private set; }

    internal Vector2 Offset { get; private set; }

    /// <summary>The pointer in GUI coordinates.</summary>
    internal Vector2 Pointer { get; private set; }

    internal bool PressedThisFrame { get; private set; }

    internal bool Held { get; private set; }

    internal bool ReleasedThisFrame { get; private set; }

    internal Vector2 ScrollDelta { get; private set; }

    /// <summary>Where (in GUI coordinates) the current or last press began.</summary>
    internal Vector2 PressStart { get; private set; }

    internal void BeginFrame()
    {
        _building.Clear();
        _scopes.Clear();
        Clip = new Rect(0f, 0f, Screen.Width, Screen.Height);
        Offset = Vector2.Zero;
        var mouse = Input.MousePosition;
        Pointer = new Vector2(mouse.X, Screen.Height - mouse.Y);
        PressedThisFrame = Input.GetMouseButtonDown(0);
        Held = Input.GetMouseButton(0);
        ReleasedThisFrame = Input.GetMouseButtonUp(0);
        ScrollDelta = Input.MouseScrollDelta;
        if (PressedThisFrame) PressStart = Pointer;
    }

    internal void EndFrame()
    {
        // Swapped, not copied: the pass just built becomes the shown one without allocating.
        (_shown, _building) = (_building, _shown);
        _building.Clear();
    }

    internal void Add(GuiDrawKind kind, Rect rect, string text, GuiStyle style, bool active, string control)
        => _building.Add(new GuiDrawItem(kind, Translate(rect), text, style, active, Clip, control));

    internal Rect Translate(Rect rect) => new(rect.X + Offset.X, rect.Y + Offset.Y, rect.Width, rect.Height);

    /// <summary>True when the pointer is over the rectangle (in the current scope) and inside the clip.</summary>
    internal bool Over(Rect rect, Vector2 point)
    {
        var r = Translate(rect);
        return r.Contains(point) && Clip.Contains(point);
    }

    internal void PushScope(Rect clip, Vector2 offset)
    {
        _scopes.Push((Clip, Offset));
        Clip = Clip.Intersect(clip);
        Offset = offset;
    }

    internal void PopScope()
    {
        if (_scopes.Count == 0) return;
        (Clip, Offset) = _scopes.Pop();
    }

    /// <summary>The last drawn control whose text is <paramref name="control"/>, as a GUI rectangle; false when none.</summary>
    public bool TryFind(string control, out Rect rect)
    {
        for (int i = _shown.Count - 1; i >= 0; i--)
        {
            if (_shown[i].Control != control) continue;
            rect = _shown[i].Rect.Intersect(_shown[i].Clip);
            return true;
        }
        rect = default;
        return false;
    }

    /// <summary>True when some text drawn in the last pass contains <paramref name="fragment"/>.</summary>
    public bool Shows(string fragment)
    {
        for (int i = 0; i < _shown.Count; i++)
        {
            var text = _shown[i].Text;
            if (text != null && text.Contains(fragment, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    /// <summary>The first drawn text that contains <paramref name="fragment"/>, or null.</summary>
    public string TextContaining(string fragment)
    {
        for (int i = 0; i < _shown.Count; i++)
        {
            var text = _shown[i].Text;
            if (text != null && text.Contains(fragment, StringComparison.Ordinal)) return text;
        }
        return null;
    }

    internal EngineWorld World => _world;
}
