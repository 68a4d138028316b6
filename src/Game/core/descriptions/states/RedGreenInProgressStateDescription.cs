/*
 * Ties an id to the Red-Green-Light round state, which takes nothing from this recipe; each
 * GetState read creates another.
 */
namespace Game.Core;

/// <summary>Recipe of the Red-Green-Light round state.</summary>
[Serializable]
public class RedGreenInProgressStateDescription : IRedGreenInProgressStateDescription
{
    internal GameStateIdentifier identifier;

    public int Id => identifier.Id;

    public RedGreenInProgressState GetState => new RedGreenInProgressState();
}
