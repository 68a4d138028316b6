namespace Engine.UI;

/// <summary>
/// Base of the controls the pointer can operate: tracks hover and press, tints its target graphic by
/// state, and is interactable only when its own flag and every canvas group above allow it.
/// </summary>
public class Selectable : UiComponent, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private Graphic _targetGraphic;
    private bool _targetSet;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            RefreshTint();
        }
    }

    public Transition Transition { get; set; } = Transition.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic the transition tints; by default the graphic on the same object.</summary>
    public Graphic TargetGraphic
    {
        get
        {
            if (!_targetSet) return GetComponent<Graphic>();
            return _targetGraphic;
        }
        set
        {
            _targetGraphic = value;
            _targetSet = true;
            RefreshTint();
        }
    }

    /// <summary>Written by the layout pass: false when a canvas group above stops interaction.</summary>
    internal bool GroupsAllowInteraction { get; set; } = true;

    protected bool IsPointerInside { get; private set; }

    protected bool IsPointerDown { get; private set; }

    public SelectionState CurrentSelectionState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (IsPointerDown) return SelectionState.Pressed;
            if (IsPointerInside) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    public bool IsInteractable() => _interactable && GroupsAllowInteraction;

    /// <summary>True when the component is active and enabled (and not destroyed).</summary>
    public bool IsActive() => IsActiveAndEnabled;

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        RefreshTint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        RefreshTint();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsInteractable()) return;
        IsPointerDown = true;
        var es = EventSystem.Current;
        if (es != null) es.SetSelectedGameObject(SceneObject);
        RefreshTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        IsPointerDown = false;
        RefreshTint();
    }

    protected override void OnDisable()
    {
        IsPointerInside = false;
        IsPointerDown = false;
        RefreshTint();
        base.OnDisable();
    }

    /// <summary>Applies the tint for the current state to the target graphic.</summary>
    internal void RefreshTint()
    {
        if (Transition != Transition.ColorTint || IsDestroyed || SceneObject == null) return;
        var g = TargetGraphic;
        if (g == null) return;
        var colors = Colors;
        var tint = CurrentSelectionState switch
        {
            SelectionState.Disabled => colors.DisabledColor,
            SelectionState.Pressed => colors.PressedColor,
            SelectionState.Highlighted => colors.HighlightedColor,
            SelectionState.Selected => colors.SelectedColor,
            _ => colors.NormalColor,
        };
        g.TintColor = tint * colors.ColorMultiplier;
    }
}
