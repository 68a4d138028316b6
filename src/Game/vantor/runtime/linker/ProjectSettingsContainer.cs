namespace Vantor.Linker
{
    /// <summary>The placeable form of <see cref="Vantor.VantorSettingsData"/>.</summary>
    public sealed class ProjectSettingsContainer : Vantor.VantorSettingsData
    {
    }
}
