namespace Engine;

/// <summary>What a camera paints before drawing: the sky colour, a solid colour, or nothing.</summary>
public enum CameraClearFlags
{
    Skybox,
    SolidColor,
    Depth,
    Nothing,
}
