namespace Engine.UI;

/// <summary>Base of UI components that are not graphics: keeps the rectangle transform and tells the layout pass of changes.</summary>
public abstract class UiComponent : SceneComponent
{
    private RectTransform _rect;

    public RectTransform RectTransform
    {
        get
        {
            if (_rect == null) _rect = GetComponent<RectTransform>();
            if (_rect == null) _rect = AddComponent<RectTransform>();
            return _rect;
        }
    }

    protected override void Awake() => _ = RectTransform;

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable() => SetDirty();

    protected void SetDirty()
    {
        if (EngineWorld.HasCurrent) UiSystem.Current.MarkDirty(Transform);
    }
}
