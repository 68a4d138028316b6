namespace Game.Core;

/// <summary>Recipe of the start-up state: its identifier and the library it builds services from.</summary>
[Serializable]
public class InitServicesStateDescription : IInitServicesStateDescription
{
    internal GameStateIdentifier identifier;
    internal DescriptionsLibraryContainer descriptionsLibrary;

    public int Id => identifier.Id;

    public InitServicesState GetState => new(descriptionsLibrary.DescriptionsLibrary);
}
