namespace Engine;

/// <summary>
/// A configuration asset: shared, read-mostly data authored in content and loaded by resource path.
/// Content sets its fields before the first load; <see cref="OnEnable"/> then runs once with them in place.
/// </summary>
public abstract class ConfigAsset : EngineObject
{
    internal bool Loaded;

    /// <summary>Creates an asset at run time; its hooks run at once.</summary>
    public static T Create<T>(string name = null) where T : ConfigAsset, new()
    {
        var asset = new T { Name = name ?? typeof(T).Name };
        asset.NotifyLoaded();
        return asset;
    }

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    internal void NotifyLoaded()
    {
        if (Loaded) return;
        Loaded = true;
        try
        {
            Awake();
            OnEnable();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{GetType().Name} '{Name}' on load");
        }
    }
}
