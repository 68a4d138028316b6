namespace Engine.UI;

public enum ImageType
{
    Simple,
    Sliced,
    Tiled,
    /// <summary>Only the part given by <see cref="Image.FillAmount"/> and <see cref="Image.FillMethod"/> is drawn.</summary>
    Filled,
}
