namespace Engine.UI;

/// <summary>Marks a component that receives pointer events; implement one of the handler interfaces.</summary>
public interface IEventSystemHandler
{
}
