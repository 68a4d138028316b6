namespace Game.Core;

/// <summary>Something named by an identifier asset, known by the asset's integer id.</summary>
public interface IIdentifier
{
    int Id { get; }
}
