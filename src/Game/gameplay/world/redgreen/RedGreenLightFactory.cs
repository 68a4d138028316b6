using BrantelFramework;
using Engine;
using Game.Core;

namespace Game.Gameplay.World;

/// <summary>
/// Builds the Red-Green-Light level. So far it holds what the start-up and reset states ask of it: its
/// static data, and the removal of a level it made; building the level comes with the mode itself.
/// </summary>
public class RedGreenLightFactory : IInitializable
{
    private GameFactoryStaticData staticData;

    /// <summary>The level's game component, once a level is built; not cleared when it is destroyed.</summary>
    public SceneComponent mainLevel;

    public bool IsInitialized { get; private set; }

    public GameFactoryStaticData StaticData => staticData;

    public void Init()
    {
        staticData = Resources.Load<GameFactoryStaticData>(ConfigService.GameFactoryPath);
        IsInitialized = true;
    }

    /// <summary>Destroys the component's object when the component still exists.</summary>
    public void DestroyIfExist(SceneComponent component)
    {
        if (component != null)
            EngineObject.Destroy(component.SceneObject);
    }
}
