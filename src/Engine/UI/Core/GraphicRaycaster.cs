namespace Engine.UI;

/// <summary>Makes the canvas on its object (and its nested canvases) a target of pointer raycasts.</summary>
public sealed class GraphicRaycaster : SceneComponent
{
    /// <summary>Kept for code that sets it; graphics facing away are hit all the same.</summary>
    public bool IgnoreReversedGraphics { get; set; } = true;

    protected override void OnEnable() => UiSystem.For(EngineWorld.Current).RaycastersChanged();

    protected override void OnDisable() => UiSystem.For(EngineWorld.Current).RaycastersChanged();
}
