namespace Vantor.Linker
{
    /// <summary>The placeable form of <see cref="Vantor.EditorVantorSettingsData"/>.</summary>
    public sealed class EditorVantorSettingsData : Vantor.EditorVantorSettingsData
    {
    }
}
