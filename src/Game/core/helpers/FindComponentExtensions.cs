using Engine;

namespace Game.Core;

/// <summary>
/// Searches through the hierarchy that never throw: a missing child or component gives null or an empty
/// list and a coloured line in the log.
/// </summary>
public static class FindComponentExtensions
{
    public static List<Transform> GetChildren(this Transform parent)
    {
        var children = new List<Transform>(parent.ChildCount);
        for (int i = 0; i < parent.ChildCount; i++)
            children.Add(parent.GetChild(i));
        return children;
    }

    public static int ChildOneLevelCount(this Transform parent) => parent.ChildCount;

    /// <summary>Whether <paramref name="child"/> sits directly under <paramref name="parent"/> (a grandchild does not).</summary>
    public static bool HasChild(this Transform parent, Transform child) => child != null && child.Parent == parent;

    /// <summary>Every descendant, each child followed by its own descendants before its next sibling.</summary>
    public static List<Transform> GetAllChildren(this Transform parent)
    {
        var all = new List<Transform>();
        AddDescendants(parent, all);
        return all;
    }

    public static List<T> FindAllComponentsInChildren<T>(this Transform transform, bool findInMain = false, bool multiple = true) where T : class
    {
        var transforms = multiple ? transform.GetAllChildren() : transform.GetChildren();
        if (transforms.Count == 0)
            Log.Info("<color=red>В объекте нет вложенных объектов!!</color>");
        if (findInMain)
            transforms.Add(transform);
        var found = new List<T>();
        foreach (var t in transforms)
        {
            var component = t.SceneObject.GetComponent<T>();
            if (component != null)
                found.Add(component);
        }
        if (found.Count == 0)
            Log.Info("<color=red>Елементов типа(<color=green>" + typeof(T).Name + "</color>) не найдено!!</color>");
        return found;
    }

    public static void FindAllComponentsInChildren<T>(this Transform transform, out List<T> components, bool findInMain = false, bool multiple = true) where T : class
        => components = transform.FindAllComponentsInChildren<T>(findInMain, multiple);

    /// <summary>Every T of the loaded scenes, inactive objects included.</summary>
    public static List<T> FindComponents<T>() where T : class
    {
        var found = EngineObject.FindObjectsOfType<T>(includeInactive: true);
        if (found.Count == 0)
            Log.Warning("<color=red>Компоненты типа <color=green>" + typeof(T).Name + "</color> не найдены в сцене.</color>");
        return found;
    }

    public static void TakeThisComponent<T>(this Transform transform, ref T component) where T : class
    {
        component = transform.SceneObject.GetComponent<T>();
        if (component == null)
            Log.Warning("<color=red>Объект <b>" + transform.SceneObject.Name + "</b> не содержит компонент <color=green>" + typeof(T).Name + "</color>.</color>");
    }

    /// <summary>
    /// Points <paramref name="component"/> at the T on the owner's own object: a reference to another object's
    /// component is replaced; with <paramref name="createIfNull"/> a missing one is added.
    /// </summary>
    public static void ValidateComponent<T>(this SceneComponent owner, ref T component, bool createIfNull = false) where T : SceneComponent, new()
    {
        if (component == null)
            owner.Transform.TakeThisComponent(ref component);
        else if (!ReferenceEquals(component.Transform, owner.Transform))
            owner.Transform.TakeThisComponent(ref component);
        if (component == null && createIfNull)
        {
            owner.SceneObject.AddComponent<T>();
            owner.ValidateComponent(ref component, true);
            Log.Info("<color=red>В объекте - (" + owner.SceneObject.Name + "), нет компонента(<color=green>" + typeof(T).Name + "</color>) и он автоматически был создан!!</color>");
        }
    }

    /// <summary>Logs one error, naming the owner, at the first unset or destroyed reference.</summary>
    public static void ValidateForNull(this SceneComponent owner, params object[] objects)
    {
        foreach (var reference in objects)
        {
            bool missing = reference is EngineObject engineObject ? engineObject == null : reference == null;
            if (missing)
            {
                Log.Error("Component have unassigned references! (" + (owner == null ? "null" : owner.Name) + ")");
                return;
            }
        }
    }

    private static void AddDescendants(Transform parent, List<Transform> all)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            all.Add(child);
            AddDescendants(child, all);
        }
    }
}
