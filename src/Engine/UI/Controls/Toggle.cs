/*
 * Holds an on/off state that clicks or code can change, and keeps it in step with an optional
 * group. Set is the normal route: it asks the group whether switching off is allowed, and tells it
 * when this toggle goes on so that the others go off through SetOffByGroup. Membership lasts only
 * while the toggle is enabled.
 */
namespace Engine.UI;

/// <summary>An on/off switch; in a <see cref="ToggleGroup"/> at most one is on (exactly one unless the group allows none).</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup _group;
    private Graphic _graphic;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The mark shown while on (faded out while off).</summary>
    public Graphic Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowMark();
        }
    }

    public ToggleGroup Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            if (_group != null) _group.UnregisterToggle(this);
            _group = value;
            // An inactive toggle only stores the group here; OnEnable registers it later.
            if (_group != null && IsActive())
            {
                _group.RegisterToggle(this);
                if (_isOn) _group.NotifyToggleOn(this);
            }
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsActive() || !IsInteractable()) return;
        IsOn = !IsOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_group != null) _group.RegisterToggle(this);
        ShowMark();
    }

    protected override void OnDisable()
    {
        // Once removed, a disabled toggle that is still on no longer counts as the group's active
        // one.
        if (_group != null) _group.UnregisterToggle(this);
        base.OnDisable();
    }

    internal void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        // A group that must keep one toggle on refuses to switch its last one off.
        if (!value && _group != null && _group.IsActiveAndEnabled && IsActive() && !_group.AllowSwitchOff && !_group.AnyOtherOn(this)) return;
        _isOn = value;
        // The state is already stored, so listeners of toggles switched off here see this one on.
        // Their events come before this toggle's own.
        if (_isOn && _group != null && _group.IsActiveAndEnabled && IsActive()) _group.NotifyToggleOn(this, notify);
        ShowMark();
        if (notify) OnValueChanged.Invoke(_isOn);
    }

    /// <summary>
    /// Skips the group's refusal check in Set, because the group calls this when another toggle has
    /// taken over.
    /// </summary>
    internal void SetOffByGroup(bool notify)
    {
        if (!_isOn) return;
        _isOn = false;
        ShowMark();
        if (notify) OnValueChanged.Invoke(false);
    }

    private void ShowMark()
    {
        if (_graphic != null) _graphic.CrossFadeAlpha(_isOn ? 1f : 0f, 0f, true);
    }
}
