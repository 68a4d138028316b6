/*
 * Reports a progression start, with the current world's name, to the analytics service fetched in
 * Start, on the first entry by a collider tagged as the player.
 */
using BrantelFramework;
using Engine;
using Game.Core;
using Game.Services;

namespace Game.Modes.Parkour;

/// <summary>Marks the start of play in a world the first time the player steps in.</summary>
public class ProgressionStartTrigger : SceneComponent
{
    public static string playerTag = "Player";

    public StringVariable currentWorld;

    private bool activated;
    private GameAnalyticService analytics;

    public bool Activated => activated;

    protected override void Start() => analytics = ServiceLocator.Get<GameAnalyticService>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (activated || other == null || !other.SceneObject.CompareTag(playerTag))
            return;
        // Set before the service check, so the first entry uses up the trigger even when no
        // analytics service was found.
        activated = true;
        if (analytics != null)
            analytics.NewProgressionEvent(ProgressStatus.Start, currentWorld == null ? string.Empty : currentWorld.Value);
    }
}
