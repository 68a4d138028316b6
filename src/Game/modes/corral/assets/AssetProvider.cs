using System.Numerics;
using Engine;
using Engine.Injection;

namespace Game.Scripts.Infrastructure.AssetManagement;

/// <summary>
/// Loads by resource path and makes scene objects through the world's container, so their
/// <c>Construct(...)</c> methods receive the world's services. Templates are found by path among the engine's
/// templates, configuration assets among its resources; configuration assets are shared and read-only here,
/// so "instantiating" one hands back the loaded asset.
/// </summary>
public class AssetProvider : IAssetProvider
{
    private readonly DiContainer _container;

    public AssetProvider(DiContainer container)
    {
        _container = container;
    }

    public SceneObject Instantiate(Template template) => EngineObject.Instantiate(template);

    public T Instantiate<T>(string path, Transform parent = null) where T : class
    {
        if (typeof(ConfigAsset).IsAssignableFrom(typeof(T)))
        {
            if (!Resources.Exists(path)) throw Missing(path);
            return Resources.Load<ConfigAsset>(path) as T ?? throw Missing(path);
        }
        return Part<T>(EngineObject.Instantiate(LoadTemplate(path), parent));
    }

    /// <summary>The made object itself when asked for a scene object, else its component of the type.</summary>
    private static T Part<T>(SceneObject made) where T : class
    {
        if (made is T self) return self;
        return made.GetComponent<T>();
    }

    public T InstantiateContainer<T>(string path) where T : class
    {
        var template = LoadTemplate(path);
        var roots = SceneManager.ActiveScene.GetRootObjects();
        var made = _container.Instantiate(template, Vector3.Zero, Quaternion.Identity, roots.Length > 0 ? roots[0].Transform : null);
        Log.Info(made.Name);
        made.Transform.SetParent(null, true);
        return Part<T>(made);
    }

    public T InstantiateContainer<T>(Template template, Vector3 position, Quaternion rotation) where T : class
        => Part<T>(_container.Instantiate(template, position, rotation));

    public T InstantiateContainer<T>(Template template, Transform parent) where T : class
        => Part<T>(_container.Instantiate(template, parent));

    public T InstantiateContainer<T>(string path, Transform parent) where T : class
        => InstantiateContainer<T>(LoadTemplate(path), parent);

    private static Template LoadTemplate(string path) => Templates.Exists(path) ? Templates.Get(path) : throw Missing(path);

    private static Exception Missing(string path) => new InvalidOperationException("Failed to load asset at path: " + path);
}
