using Engine;
using Game.Gameplay.Player;

namespace Game.Services;

/// <summary>A level-design trigger volume that notices the parkour player entering; nothing follows from it.</summary>
public class InterTrigger : SceneComponent
{
    /// <summary>Whether the last collider to enter carried a parkour player.</summary>
    public bool LastEnteredByPlayer { get; private set; }

    protected override void OnTriggerEnter(Collider other)
    {
        LastEnteredByPlayer = other != null && other.SceneObject.TryGetComponent<ParkourPlayer>(out _);
    }
}
