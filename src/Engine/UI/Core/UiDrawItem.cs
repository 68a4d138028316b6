namespace Engine.UI;

/// <summary>One graphic as the layout pass found it: its canvas, inherited alpha, clip and hit flags.</summary>
public struct UiDrawItem
{
    public Graphic Graphic;
    public Canvas Canvas;

    /// <summary>Product of the canvas groups' alphas above the graphic.</summary>
    public float Alpha;

    /// <summary>Screen rectangle that masks above the graphic clip it to (when <see cref="Clipped"/>).</summary>
    public Rect Clip;
    public bool Clipped;

    /// <summary>False for a mask's own graphic when the mask hides it; it is still hit-tested.</summary>
    public bool Visible;

    public bool BlocksRaycasts;
    public bool Interactable;
}
