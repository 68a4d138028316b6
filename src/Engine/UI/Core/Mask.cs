namespace Engine.UI;

/// <summary>Clips the children to this object's rectangle (drawn as a scissor rectangle; hits outside are ignored).</summary>
public sealed class Mask : UiComponent
{
    private bool _showMaskGraphic = true;

    /// <summary>False hides the mask's own graphic while it still clips and takes hits.</summary>
    public bool ShowMaskGraphic { get => _showMaskGraphic; set { _showMaskGraphic = value; SetDirty(); } }
}
