namespace Game.Core;

/// <summary>Marker of whatever an ability is used on.</summary>
public interface ITarget
{
}
