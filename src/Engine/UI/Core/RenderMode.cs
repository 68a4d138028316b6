namespace Engine.UI;

/// <summary>Where a canvas is drawn: over the screen (with or without a camera) or as a plane in the world.</summary>
public enum RenderMode
{
    ScreenSpaceOverlay,
    ScreenSpaceCamera,
    WorldSpace,
}
