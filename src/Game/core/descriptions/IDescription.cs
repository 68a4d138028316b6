namespace Game.Core;

/// <summary>A recipe for one state or service, known by its identifier's id.</summary>
public interface IDescription : IIdentifier
{
}
