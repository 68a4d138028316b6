namespace Vantor
{
    /// <summary>The pixel layout a texture is asked for; decoded pictures are always kept as 32-bit colour.</summary>
    public enum TextureFormat
    {
        RGBA32 = 4,
        RGB24 = 3,
        ARGB32 = 5,
    }
}
