/*
 * Gives the reset state its id and builds a fresh, argument-free instance per GetState read.
 */
namespace Game.Core;

/// <summary>Recipe of the reset state.</summary>
[Serializable]
public class ResetStateDescription : IResetStateDescription
{
    internal GameStateIdentifier identifier;

    public int Id => identifier.Id;

    public ResetState GetState => new ResetState();
}
