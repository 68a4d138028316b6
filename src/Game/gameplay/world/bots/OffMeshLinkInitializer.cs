using Engine;

namespace Game.Gameplay.World.Bots;

/// <summary>Placed once per level: a level starts and ends with no link held by any bot.</summary>
public sealed class OffMeshLinkInitializer : SceneComponent
{
    protected override void Awake() => OffMeshLinkManager.Clear();

    protected override void OnDestroy() => OffMeshLinkManager.Clear();
}
