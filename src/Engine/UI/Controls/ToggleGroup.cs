/*
 * Coordinates registered toggles so that turning one on turns the others off. Toggles add and
 * remove themselves as they are enabled and disabled, and call NotifyToggleOn when switched on.
 * Loops that may run listeners walk a copy of the list, because a listener can enable or disable
 * toggles and so change it.
 */
namespace Engine.UI;

/// <summary>Keeps at most one of its toggles on; without <see cref="AllowSwitchOff"/> exactly one once any is registered.</summary>
public class ToggleGroup : UiComponent
{
    private readonly List<Toggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    public bool AnyTogglesOn()
    {
        for (int i = 0; i < _toggles.Count; i++) if (_toggles[i].IsOn) return true;
        return false;
    }

    internal bool AnyOtherOn(Toggle except)
    {
        for (int i = 0; i < _toggles.Count; i++) if (_toggles[i] != except && _toggles[i].IsOn) return true;
        return false;
    }

    public IEnumerable<Toggle> ActiveToggles()
    {
        foreach (var t in _toggles.ToArray()) if (t.IsOn) yield return t;
    }

    public Toggle GetFirstActiveToggle()
    {
        for (int i = 0; i < _toggles.Count; i++) if (_toggles[i].IsOn) return _toggles[i];
        return null;
    }

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        // Toggle.Set refuses to switch off the last toggle unless this flag is set, so it is
        // raised for the loop and restored even if an exception escapes.
        bool old = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            foreach (var t in _toggles.ToArray()) t.Set(false, sendCallback);
        }
        finally
        {
            AllowSwitchOff = old;
        }
    }

    public void RegisterToggle(Toggle toggle)
    {
        if (toggle == null || _toggles.Contains(toggle)) return;
        _toggles.Add(toggle);
        // A toggle that joins while on wins over the one already on, which is switched off with
        // its event.
        if (toggle.IsOn) NotifyToggleOn(toggle);
    }

    public void UnregisterToggle(Toggle toggle) => _toggles.Remove(toggle);

    /// <summary>Turns every other toggle of the group off.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        foreach (var t in _toggles.ToArray())
            if (t != toggle) t.SetOffByGroup(sendCallback);
    }

    protected override void Start() => EnsureValidState();

    /// <summary>Without switch-off, turns the first toggle on when none is.</summary>
    public void EnsureValidState()
    {
        // Picks the earliest registered toggle and sets it through IsOn, so its listeners are
        // called.
        if (!AllowSwitchOff && !AnyTogglesOn() && _toggles.Count > 0) _toggles[0].IsOn = true;
    }
}
