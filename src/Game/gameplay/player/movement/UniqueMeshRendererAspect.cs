using Engine;

namespace Game.Gameplay.Player;

/// <summary>The mesh renderers whose materials belong to this level itself (the gray-scale effect fades them).</summary>
public class UniqueMeshRendererAspect : SceneComponent, IValidatable
{
    // Filled by the level's template as it builds its pieces.
    internal List<MeshRenderer> allMesh = new();

    public List<MeshRenderer> AllMesh => allMesh;

    public bool Validate() => true;
}
