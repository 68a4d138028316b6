using Engine;

namespace BrantelFramework;

/// <summary>
/// A shared value with a default and a change callback. The value loads on first use after the asset is
/// enabled: a saving variable from the saver under the asset's name (else its default), any other from its
/// default. A saving variable copies every change into the saver's tables at once; the file is written at
/// the next explicit save. Reference-type values are shared, not copied: with nothing saved the current
/// value is the default object itself.
/// </summary>
public abstract class ScriptableVariable<T> : ConfigAsset
{
    public const string GLOBAL_VARIABLES_DATA_PATH = "Assets/BrantelFramework/Modules/Scriptable/Data/GLOBAL_VARIABLES_DATA.asset";

    /// <summary>Raised after every change and after every load. Listeners are not kept across runs.</summary>
    public Action OnValueChanged;

    internal T _defaultValue;
    protected T _value;
    private bool isLoaded;
    internal bool saving;

    /// <summary>The change made by the last assignment that changed the value (numbers only; else the default).</summary>
    public T LastAddedValue { get; set; }

    public T DefaultValue => _defaultValue;

    /// <summary>Whether the value lives in the save file.</summary>
    public bool Saving => saving;

    public virtual T Value
    {
        get
        {
            EnsureLoaded();
            return _value;
        }
        set
        {
            EnsureLoaded();
            if (EqualityComparer<T>.Default.Equals(value, _value))
                return;
            LastAddedValue = Difference(value, _value);
            _value = value;
            OnValueChanged?.Invoke();
        }
    }

    /// <summary>Puts the current value into the saver; kinds that are never saved do nothing.</summary>
    public virtual void SaveValue()
    {
    }

    /// <summary>The saved value, when there is one.</summary>
    public virtual bool TryLoadFromSaveSystem(out T value)
    {
        value = default;
        return false;
    }

    /// <summary>Back to the default, stored, then loaded again (which raises the change callback once more).</summary>
    public virtual void ResetValue()
    {
        Value = _defaultValue;
        SaveValue();
        Load();
    }

    public virtual void Load()
    {
        T candidate = _defaultValue;
        if (saving)
        {
            // Loading again (a reset does) must not add the saving listener a second time.
            OnValueChanged -= SaveValue;
            OnValueChanged += SaveValue;
            if (TryLoadFromSaveSystem(out var saved))
                candidate = saved;
        }
        _value = candidate;
        OnValueChanged?.Invoke();
    }

    protected override void OnEnable() => isLoaded = false;

    /// <summary>new − old for the numeric kinds that track it.</summary>
    protected virtual T Difference(T newValue, T oldValue) => default;

    protected static Saver Saver => GlobalData.Instance.Saver;

    private void EnsureLoaded()
    {
        if (isLoaded)
            return;
        isLoaded = true;
        Load();
    }
}
