using Engine.UI;

namespace Game.Core;

public static class ImageExtensions
{
    /// <summary>Sets the alpha of the image's colour, keeping red, green and blue.</summary>
    public static void SetAlpha(this Image image, float alpha)
    {
        var c = image.Color;
        image.Color = c with { A = alpha };
    }
}
