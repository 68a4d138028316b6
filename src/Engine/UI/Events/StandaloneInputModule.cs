namespace Engine.UI;

/// <summary>Kept for scenes that add the usual pointer-and-keyboard input module next to their event system; the mouse is always read.</summary>
public sealed class StandaloneInputModule : SceneComponent
{
    public bool ForceModuleActive { get; set; }
}
