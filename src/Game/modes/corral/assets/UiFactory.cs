using Engine;
using Game.Scripts.Infrastructure.AssetManagement;

namespace Game.Scripts.Infrastructure.Factory;

/// <summary>Makes each panel once and hands back the same one until it is destroyed.</summary>
public class UiFactory : IUiFactory
{
    private readonly IAssetProvider _assetProvider;
    private readonly Dictionary<string, SceneObject> _panels = new();

    public UiFactory(IAssetProvider assetProvider)
    {
        _assetProvider = assetProvider;
    }

    public T CreateOrGetPanel<T>(string path) where T : SceneComponent
    {
        if (!_panels.TryGetValue(path, out var panel) || panel == null)
        {
            panel = _assetProvider.InstantiateContainer<SceneObject>(path);
            _panels[path] = panel;
        }
        var component = panel.GetComponent<T>();
        if (component == null) throw new InvalidCastException(panel.Name + " has no " + typeof(T).Name);
        return component;
    }

    /// <summary>The settings panel; its own type comes with the corral's panels.</summary>
    public SceneComponent CreateSettingsPanel() => CreateOrGetPanel<SceneComponent>(GameAssetPath.SettingPanel);
}
