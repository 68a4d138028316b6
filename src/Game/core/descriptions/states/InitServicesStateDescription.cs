using BrantelFramework;

namespace Game.Core;

/// <summary>Recipe of the start-up state: the library it builds services from, the environment settings and the assets to initialise.</summary>
[Serializable]
public class InitServicesStateDescription : IInitServicesStateDescription
{
    internal GameStateIdentifier identifier;
    internal DescriptionsLibraryContainer descriptionsLibrary;
    internal EnvironmentSettings environmentSettings;
    internal List<InitializableSO> initializableScriptableObjects = new();

    public int Id => identifier.Id;

    public InitServicesState GetState => new(descriptionsLibrary.DescriptionsLibrary, environmentSettings, initializableScriptableObjects);
}
