namespace Engine.UI;

/// <summary>
/// The scene's UI event dispatcher as game code finds it. Pointer events are dispatched by the world's
/// <see cref="UiSystem"/> whether or not one exists; this component gives code the familiar handle
/// (<see cref="Current"/>, <see cref="IsPointerOverGameObject"/>) and the selected object.
/// </summary>
public sealed class EventSystem : SceneComponent
{
    /// <summary>The first enabled event system of the current world, or null.</summary>
    public static EventSystem Current
    {
        get
        {
            if (!EngineWorld.HasCurrent) return null;
            var list = UiSystem.Current.EventSystems;
            for (int i = 0; i < list.Count; i++)
                if (list[i] && list[i].IsActiveAndEnabled) return list[i];
            return null;
        }
    }

    /// <summary>True when the pointer is over a UI graphic that takes raycasts.</summary>
    public static bool IsPointerOverUI => EngineWorld.HasCurrent && UiSystem.Current.Pointer.IsPointerOverUI;

    /// <summary>True while a held pointer's press began over a UI graphic that takes raycasts (a drag the UI owns).</summary>
    public static bool IsPressOverUI => EngineWorld.HasCurrent && UiSystem.Current.Pointer.IsPressOverUI;

    /// <summary>The object last pressed that can be selected (a selectable or an input field).</summary>
    public SceneObject CurrentSelectedGameObject { get; private set; }

    public int PixelDragThreshold
    {
        get => (int)UiSystem.Current.Pointer.DragThreshold;
        set => UiSystem.Current.Pointer.DragThreshold = value;
    }

    public bool IsPointerOverGameObject() => IsPointerOverUI;

    /// <summary>Whether one pointer (-1 the mouse, else a finger id) is over UI.</summary>
    public bool IsPointerOverGameObject(int pointerId) => UiSystem.Current.Pointer.IsPointerOverUIFor(pointerId);

    public void SetSelectedGameObject(SceneObject selected) => CurrentSelectedGameObject = selected;

    protected override void OnEnable()
    {
        var list = UiSystem.Current.EventSystems;
        if (!list.Contains(this)) list.Add(this);
    }

    protected override void OnDisable()
    {
        UiSystem.Current.EventSystems.Remove(this);
    }
}
