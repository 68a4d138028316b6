using Engine;

namespace Game.Gameplay.World;

/// <summary>
/// The level's checkpoint manager. While one exists it, not the player's death, handles a fall out of the
/// level; checkpoints themselves come with the levels that carry them.
/// </summary>
public class CheckpointManager : SceneComponent
{
    public static CheckpointManager Instance { get; private set; }

    internal static void ResetInstance() => Instance = null;

    protected override void Awake()
    {
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
