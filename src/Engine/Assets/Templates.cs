/*
 * Keeps templates in the current world's table, so a registration belongs to whichever world is
 * current at the call. Registering a name again replaces its earlier template.
 */
namespace Engine;

/// <summary>The world's object templates by name.</summary>
public static class Templates
{
    private static Dictionary<string, Template> R => EngineWorld.Current.TemplateTable;

    public static void Register(Template template) => R[template.Name] = template;

    public static Template Register(string name, Func<SceneObject> build)
    {
        // The constructor throws on a null builder before the table changes.
        var t = new Template(name, build);
        R[name] = t;
        return t;
    }

    public static bool Exists(string name) => R.ContainsKey(name);

    /// <summary>The template, or null with a logged error.</summary>
    public static Template Get(string name)
    {
        if (R.TryGetValue(name, out var t)) return t;
        Log.Error($"Template '{name}' is not registered");
        return null;
    }
}
