namespace Engine.UI;

/// <summary>
/// A picture a raw image can show: a loaded texture or a render target. The UI keeps only this
/// reference; the renderer that made it knows how to draw it.
/// </summary>
public interface ITexture
{
    string Name { get; }

    int Width { get; }

    int Height { get; }
}
