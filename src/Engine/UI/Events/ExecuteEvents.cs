namespace Engine.UI;

/// <summary>
/// Delivers an event to the handler components of an object. Only active, enabled components are
/// called; a handler that throws is logged and the others still run.
/// </summary>
public static class ExecuteEvents
{
    public static readonly Action<IPointerEnterHandler, PointerEventData> PointerEnterHandler = static (h, d) => h.OnPointerEnter(d);
    public static readonly Action<IPointerExitHandler, PointerEventData> PointerExitHandler = static (h, d) => h.OnPointerExit(d);
    public static readonly Action<IPointerDownHandler, PointerEventData> PointerDownHandler = static (h, d) => h.OnPointerDown(d);
    public static readonly Action<IPointerUpHandler, PointerEventData> PointerUpHandler = static (h, d) => h.OnPointerUp(d);
    public static readonly Action<IPointerClickHandler, PointerEventData> PointerClickHandler = static (h, d) => h.OnPointerClick(d);
    public static readonly Action<IInitializePotentialDragHandler, PointerEventData> InitializePotentialDrag = static (h, d) => h.OnInitializePotentialDrag(d);
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDragHandler = static (h, d) => h.OnBeginDrag(d);
    public static readonly Action<IDragHandler, PointerEventData> DragHandler = static (h, d) => h.OnDrag(d);
    public static readonly Action<IEndDragHandler, PointerEventData> EndDragHandler = static (h, d) => h.OnEndDrag(d);
    public static readonly Action<IDropHandler, PointerEventData> DropHandler = static (h, d) => h.OnDrop(d);
    public static readonly Action<IScrollHandler, PointerEventData> ScrollHandler = static (h, d) => h.OnScroll(d);

    /// <summary>Calls every handler of type T on the object; true when there was at least one.</summary>
    public static bool Execute<T>(SceneObject target, PointerEventData data, Action<T, PointerEventData> functor) where T : class, IEventSystemHandler
    {
        if (!target) return false;
        bool any = false;
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            any = true;
            try { functor(handler, data); }
            catch (Exception ex) { Log.Exception(ex, $"{typeof(T).Name} on '{c.Name}'"); }
        }
        return any;
    }

    /// <summary>Delivers to the first object from <paramref name="root"/> upwards that handles T; returns it.</summary>
    public static SceneObject ExecuteHierarchy<T>(SceneObject root, PointerEventData data, Action<T, PointerEventData> functor) where T : class, IEventSystemHandler
    {
        var handler = GetEventHandler<T>(root);
        if (handler != null) Execute(handler, data, functor);
        return handler;
    }

    /// <summary>The first object from <paramref name="root"/> upwards with an active handler of type T.</summary>
    public static SceneObject GetEventHandler<T>(SceneObject root) where T : class, IEventSystemHandler
    {
        if (!root) return null;
        for (var t = root.Transform; !ReferenceEquals(t, null); t = t.Parent)
            if (CanHandle<T>(t.SceneObject)) return t.SceneObject;
        return null;
    }

    public static bool CanHandle<T>(SceneObject target) where T : class, IEventSystemHandler
    {
        if (!target) return false;
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && comps[i].IsActiveAndEnabled) return true;
        return false;
    }
}
