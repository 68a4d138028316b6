using System.Numerics;
using BrantelFramework;
using Engine;
using Game.Gameplay.World.Bots;

namespace Game.Modes.Parkour;

/// <summary>
/// A checkpoint of a course: where the player respawns, where the next piece is put, the bots' path nodes
/// at both ends and the node a bot spawned here heads for. Reached once; a closing one ends the part.
/// </summary>
public class LevelCheckpoint : SceneComponent
{
    // Set by the checkpoint's template.
    public Transform StartPoint;
    public Transform EndPoint;
    public Transform playerTeleportPoint;
    public List<PathNode> StartPathNodes = new();
    public List<PathNode> EndPathNodes = new();
    public PathNode BotSpawnStartPoint;
    public bool finalCheckpoint;
    public Action OnActivation;
    public LevelCheckpointEvent activationEvent;
    public VoidEventChannel onPlayerFinished;
    public MeshRenderer cubeVisual;
    public Material activeMaterial;
    public Renderer arrow;
    public Renderer border;
    public Color activeColor = Color.White;
    public AudioSource onFinishedSource;
    public string playerTag = "Player";

    // Set by the generator.
    public LevelCheckpoint nextCheckpoint;
    public LevelElement nextElement;

    private bool activated;

    public bool Activated => activated;

    public Transform TeleportPoint => playerTeleportPoint;

    public Vector3 TeleportPosition => playerTeleportPoint.Position;

    protected override void OnTriggerEnter(Collider other)
    {
        if (activated || other == null || !other.SceneObject.CompareTag(playerTag))
            return;
        ActivateCheckpoint();
        if (finalCheckpoint && onFinishedSource != null)
            onFinishedSource.Play();
    }

    public void ActivateCheckpoint()
    {
        if (activated)
            return;
        if (finalCheckpoint)
        {
            activated = true;
            if (onPlayerFinished != null)
                onPlayerFinished.Invoke();
            return;
        }
        if (OnActivation != null)
            OnActivation();
        // Marked before the channel fires so that a listener moving on (a skip) finds this one done.
        activated = true;
        if (activationEvent != null)
            activationEvent.Invoke(this);
        if (cubeVisual != null && activeMaterial != null)
            cubeVisual.SharedMaterial = activeMaterial;
        Tint(arrow);
        Tint(border);
    }

    public void SilentActivateCheckpoint() => activated = true;

    public void SkipCheckpoint() => activated = true;

    private void Tint(Renderer renderer)
    {
        if (renderer == null)
            return;
        var block = new MaterialPropertyBlock();
        block.SetColor("_Color", activeColor);
        renderer.SetPropertyBlock(block);
    }
}
