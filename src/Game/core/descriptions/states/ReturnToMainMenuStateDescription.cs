/*
 * Links an id to the return-to-main-menu state; GetState passes it no data and creates a new
 * instance each time.
 */
namespace Game.Core;

/// <summary>Recipe of the return-to-main-menu state.</summary>
[Serializable]
public class ReturnToMainMenuStateDescription : IReturnToMainMenuStateDescription
{
    internal GameStateIdentifier identifier;

    public int Id => identifier.Id;

    public ReturnToMainMenuState GetState => new ReturnToMainMenuState();
}
