namespace Vantor
{
    /// <summary>An overlay that the ordered views decide to show or hide.</summary>
    public interface IOrderedView
    {
        void OnVisibilityChanged(bool visible);
    }
}
