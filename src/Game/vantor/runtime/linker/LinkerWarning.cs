namespace Vantor.Linker
{
    /// <summary>An empty marker the placeable components carry.</summary>
    public struct LinkerWarning
    {
    }
}
