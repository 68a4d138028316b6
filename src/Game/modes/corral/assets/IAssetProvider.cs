/*
 * Creates instances from a path or a template, so that the factories and StaticDataService need
 * not know how assets are loaded; the type parameter picks what the caller gets back, such as a
 * SceneObject or a config asset.
 */
using System.Numerics;
using Engine;

namespace Game.Scripts.Infrastructure.AssetManagement;

public interface IAssetProvider
{
    SceneObject Instantiate(Template template);

    T Instantiate<T>(string path, Transform parent = null) where T : class;

    T InstantiateContainer<T>(string path) where T : class;

    T InstantiateContainer<T>(Template template, Vector3 position, Quaternion rotation) where T : class;

    T InstantiateContainer<T>(Template template, Transform parent) where T : class;

    T InstantiateContainer<T>(string path, Transform parent) where T : class;
}
