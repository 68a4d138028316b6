using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Finds UI elements by name or path and the screen point where a press reaches them, for anything
/// that operates the UI as a player would (tests, developer scripts). Lookups that must succeed throw
/// <see cref="InvalidOperationException"/> with what was wrong: missing, inactive, off screen or covered.
/// </summary>
public sealed class UiTargeting
{
    private readonly UiSystem _ui;
    private readonly Vector3[] _corners = new Vector3[4];
    private readonly Vector2[] _screen = new Vector2[4];

    public UiTargeting(UiSystem ui) => _ui = ui ?? throw new ArgumentNullException(nameof(ui));

    /// <summary>
    /// Finds a UI object: "Canvas/Panel/Button" from a canvas's object, a path below any canvas, or a
    /// bare name searched depth-first through every canvas. Null when nothing matches.
    /// </summary>
    public SceneObject Find(string nameOrPath)
    {
        _ui.LayoutNow();
        foreach (var canvas in EngineObject.FindObjectsOfType<Canvas>(true))
        {
            var found = Lookup(canvas.Transform, nameOrPath);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The object, which must exist (and be active in the hierarchy when asked).</summary>
    public SceneObject Require(string nameOrPath, bool mustBeActive)
    {
        var so = Find(nameOrPath);
        if (so == null) throw new InvalidOperationException($"No UI object '{nameOrPath}'");
        if (mustBeActive && !so.ActiveInHierarchy) throw new InvalidOperationException($"UI object '{nameOrPath}' is inactive");
        return so;
    }

    /// <summary>The screen point at the centre of the element's rectangle (through its camera on a world-space canvas).</summary>
    public Vector2 CenterOf(string nameOrPath)
    {
        var so = Require(nameOrPath, true);
        var rt = so.GetComponent<RectTransform>();
        if (rt == null) throw new InvalidOperationException($"'{nameOrPath}' is not a UI object");
        var canvas = so.GetComponentInParent<Canvas>();
        if (canvas == null) throw new InvalidOperationException($"'{nameOrPath}' is on no canvas");
        if (!UiProjection.ScreenCorners(rt, canvas, _corners, _screen))
            throw new InvalidOperationException($"'{nameOrPath}' is not in front of its canvas's camera");
        return (_screen[0] + _screen[2]) * 0.5f;
    }

    /// <summary>The object the pointer would hit at a screen point (the top graphic's object), or null.</summary>
    public SceneObject HitAt(Vector2 screenPoint)
    {
        _ui.LayoutNow();
        var hit = _ui.Raycaster.Raycast(screenPoint);
        return hit.IsValid ? hit.SceneObject : null;
    }

    /// <summary>The element's centre, checked to be where a press reaches the element (it, or a child of it, is hit first).</summary>
    public Vector2 ReachablePoint(string nameOrPath)
    {
        var so = Require(nameOrPath, true);
        var point = CenterOf(nameOrPath);
        var hit = HitAt(point);
        if (hit == null || !hit.Transform.IsChildOf(so.Transform))
            throw new InvalidOperationException(hit == null
                ? $"'{nameOrPath}' takes no pointer hits at {point} (no raycast target, or its canvas has no raycaster)"
                : $"'{nameOrPath}' is covered at {point} by '{PathOf(hit)}'");
        return point;
    }

    private static SceneObject Lookup(Transform root, string nameOrPath)
    {
        int slash = nameOrPath.IndexOf('/');
        string first = slash < 0 ? nameOrPath : nameOrPath.Substring(0, slash);
        if (root.Name == first)
        {
            if (slash < 0) return root.SceneObject;
            var below = root.Find(nameOrPath.Substring(slash + 1));
            if (!ReferenceEquals(below, null)) return below.SceneObject;
        }
        var direct = slash < 0 ? root.FindDeep(nameOrPath) : root.Find(nameOrPath);
        return ReferenceEquals(direct, null) ? null : direct.SceneObject;
    }

    private static string PathOf(SceneObject so)
    {
        var path = so.Name;
        for (var t = so.Transform.Parent; !ReferenceEquals(t, null); t = t.Parent) path = t.Name + "/" + path;
        return path;
    }
}
