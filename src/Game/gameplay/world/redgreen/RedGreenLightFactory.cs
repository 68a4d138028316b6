using BrantelFramework;
using Engine;
using Game.Core;

namespace Game.Gameplay.World;

/// <summary>Builds and removes the Red-Green-Light level from the game factory's static data.</summary>
public class RedGreenLightFactory : IInitializable
{
    private GameFactoryStaticData _factoryStaticData;
    private RedGreenLightGame _mainLevel;

    public bool IsInitialized { get; private set; }

    public GameFactoryStaticData StaticData => _factoryStaticData;

    /// <summary>The level made last; kept (reading as absent) after it was destroyed.</summary>
    public RedGreenLightGame Game => _mainLevel;

    /// <summary>The level's game component, as the reset and load states read it.</summary>
    public RedGreenLightGame mainLevel => _mainLevel;

    public void Init()
    {
        _factoryStaticData = Resources.Load<GameFactoryStaticData>(ConfigService.GameFactoryPath);
        IsInitialized = true;
    }

    public RedGreenLightGame CreateLevel()
    {
        if (_factoryStaticData == null || _factoryStaticData.RedGreenLightPrefab == null)
            throw new InvalidOperationException("[RedGreenLightFactory] no Red-Green-Light level template");
        var level = EngineObject.Instantiate(_factoryStaticData.RedGreenLightPrefab);
        _mainLevel = level.GetComponent<RedGreenLightGame>();
        if (_mainLevel == null)
            throw new InvalidOperationException("[RedGreenLightFactory] the level template has no RedGreenLightGame on its root");
        return _mainLevel;
    }

    public void Cleanup() => DestroyIfExist(_mainLevel);

    /// <summary>Destroys the component's object when the component still exists.</summary>
    public void DestroyIfExist(SceneComponent component)
    {
        if (component != null)
            EngineObject.Destroy(component.SceneObject);
    }

    /// <summary>Destroys the object when it still exists.</summary>
    public void DestroyIfExist(SceneObject obj)
    {
        if (obj != null)
            EngineObject.Destroy(obj);
    }
}
