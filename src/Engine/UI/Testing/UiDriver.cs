using System.Numerics;
using Engine.Hosting;

namespace Engine.UI.Testing;

/// <summary>
/// Operates the UI of a headless host the way a player would: finds an element by name or path,
/// moves the scripted mouse onto it and presses, drags or releases, stepping the host so that the
/// real event system delivers every event. Fails loudly when the element is missing, inactive or
/// covered by another element.
/// </summary>
public sealed class UiDriver
{
    private readonly HeadlessHost _host;
    private readonly UiTargeting _targets;

    public UiDriver(HeadlessHost host)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _targets = new UiTargeting(UiSystem.For(host.World));
    }

    /// <summary>
    /// Finds a UI object: "Canvas/Panel/Button" from a canvas's object, a path below any canvas, or a
    /// bare name searched depth-first through every canvas. Null when nothing matches.
    /// </summary>
    public SceneObject Find(string nameOrPath) => _targets.Find(nameOrPath);

    public T Find<T>(string nameOrPath) where T : class
    {
        var so = _targets.Require(nameOrPath, false);
        var component = so.GetComponent<T>();
        if (component == null) throw new InvalidOperationException($"'{nameOrPath}' has no {typeof(T).Name}");
        return component;
    }

    /// <summary>The screen point at the centre of the element's rectangle (through its camera on a world-space canvas).</summary>
    public Vector2 CenterOf(string nameOrPath) => _targets.CenterOf(nameOrPath);

    /// <summary>The object the pointer would hit at the element's centre (the top graphic's object).</summary>
    public SceneObject HitAt(Vector2 screenPoint) => _targets.HitAt(screenPoint);

    /// <summary>True when a press at the element's centre reaches the element (it, or a child of it, is hit first).</summary>
    public bool IsReachable(string nameOrPath)
    {
        var so = _targets.Require(nameOrPath, true);
        var hit = HitAt(CenterOf(nameOrPath));
        return hit != null && hit.Transform.IsChildOf(so.Transform);
    }

    /// <summary>Presses and releases on the element (three frames: move, down, up).</summary>
    public void Click(string nameOrPath)
    {
        var point = _targets.ReachablePoint(nameOrPath);
        MoveTo(point);
        _host.Input.HoldMouse(0);
        _host.Step();
        _host.Input.ReleaseMouse(0);
        _host.Step();
    }

    /// <summary>Presses on the element, moves by <paramref name="delta"/> pixels in even steps, and releases.</summary>
    public void Drag(string nameOrPath, Vector2 delta, int steps = 10)
    {
        var start = _targets.ReachablePoint(nameOrPath);
        MoveTo(start);
        _host.Input.HoldMouse(0);
        _host.Step();
        steps = Math.Max(1, steps);
        for (int i = 1; i <= steps; i++)
        {
            _host.Input.MousePosition = start + delta * (i / (float)steps);
            _host.Step();
        }
        _host.Input.ReleaseMouse(0);
        _host.Step();
    }

    /// <summary>Moves the pointer to a screen point and steps one frame (enter/exit events).</summary>
    public void MoveTo(Vector2 screenPoint)
    {
        _host.Input.MousePosition = screenPoint;
        _host.Step();
    }

    /// <summary>Presses and releases on the immediate-mode control last drawn with this text (three frames).</summary>
    public void ClickGui(string control)
    {
        var gui = GuiSystem.For(_host.World);
        if (!gui.TryFind(control, out var rect)) throw new InvalidOperationException($"No immediate-mode control '{control}' was drawn");
        var c = rect.Center;
        MoveTo(new Vector2(c.X, Screen.Height - c.Y));
        _host.Input.HoldMouse(0);
        _host.Step();
        _host.Input.ReleaseMouse(0);
        _host.Step();
    }

    /// <summary>The shown text of a label, or of the first label below the element.</summary>
    public string ReadText(string nameOrPath)
    {
        var so = _targets.Require(nameOrPath, false);
        var label = so.GetComponent<Label>();
        if (label == null) label = so.GetComponentInChildren<Label>(true);
        if (label == null) throw new InvalidOperationException($"'{nameOrPath}' shows no text");
        return label.Text;
    }

    /// <summary>Focuses an input field, types into it and submits.</summary>
    public void Type(string nameOrPath, string text, bool submit = true)
    {
        Click(nameOrPath);
        var field = Find<InputField>(nameOrPath);
        field.Append(text);
        if (submit) field.Submit();
        _host.Step();
    }
}
