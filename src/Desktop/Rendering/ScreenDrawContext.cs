namespace Desktop.Rendering;

/// <summary>What a screen pass gets: the window size, the text helper and the texture cache.</summary>
public sealed class ScreenDrawContext
{
    internal ScreenDrawContext(TextRenderer text, TextureCache textures)
    {
        Text = text;
        Textures = textures;
    }

    public int Width { get; internal set; }

    public int Height { get; internal set; }

    public TextRenderer Text { get; }

    public TextureCache Textures { get; }
}
