namespace Engine.UI;

/// <summary>How a canvas scaler derives the canvas scale factor.</summary>
public enum ScaleMode
{
    ConstantPixelSize,
    ScaleWithScreenSize,
}
