namespace Engine;

/// <summary>Configuration assets by resource path ("StaticData/PlayerConfig").</summary>
public static class Resources
{
    private static ResourceRegistry R => EngineWorld.Current.Resources;

    /// <summary>Registers the factory of an asset; it is called once, on the first load.</summary>
    public static void Register(string path, Func<ConfigAsset> factory) => R.Register(path, factory);

    public static void Register(string path, ConfigAsset asset) => R.Register(path, asset);

    public static bool Exists(string path) => R.Exists(path);

    /// <summary>The asset at the path, or null with a logged error when it is missing or of another type.</summary>
    public static T Load<T>(string path) where T : ConfigAsset => R.Load<T>(path);

    /// <summary>Every asset of type T under the folder, ordered by path.</summary>
    public static T[] LoadAll<T>(string folder) where T : ConfigAsset => R.LoadAll<T>(folder);
}
