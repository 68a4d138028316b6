namespace Game.Core;

/// <summary>Marker of whatever uses an ability.</summary>
public interface IOwner
{
}
