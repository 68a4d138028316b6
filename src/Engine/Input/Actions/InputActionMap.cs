/*
 * Owns a list of actions that AddAction creates and links back to the map, and forwards Enable,
 * Disable and Dispose to them in the order they were added.
 */
namespace Engine;

/// <summary>A named group of actions enabled and disabled together.</summary>
public sealed class InputActionMap : IDisposable
{
    private readonly List<InputAction> _actions = new();

    public InputActionMap(string name = null) => Name = name ?? string.Empty;

    public string Name { get; }

    public IReadOnlyList<InputAction> Actions => _actions;

    public InputAction AddAction(string name, InputActionType type = InputActionType.Value, string binding = null)
    {
        // Names compare case-sensitively, and the check runs before the action is created, so a
        // rejected name leaves the map unchanged.
        if (FindAction(name) != null) throw new ArgumentException($"Action '{name}' already exists in map '{Name}'");
        var a = new InputAction(name, type, binding) { ActionMap = this };
        _actions.Add(a);
        return a;
    }

    /// <summary>The action of that name, or null.</summary>
    public InputAction FindAction(string name)
    {
        foreach (var a in _actions) if (a.Name == name) return a;
        return null;
    }

    public InputAction this[string name] => FindAction(name) ?? throw new KeyNotFoundException($"No action '{name}' in map '{Name}'");

    /// <summary>
    /// An action added later starts disabled, even if the map was enabled before.
    /// </summary>
    public void Enable()
    {
        foreach (var a in _actions) a.Enable();
    }

    /// <summary>
    /// Walks the live list while Canceled handlers may run, so those handlers must not add actions
    /// to this map.
    /// </summary>
    public void Disable()
    {
        foreach (var a in _actions) a.Disable();
    }

    public void Dispose() => Disable();
}
