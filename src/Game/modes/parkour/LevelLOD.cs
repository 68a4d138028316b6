using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Modes.Parkour;

/// <summary>Shows the detailed object while the player is within <see cref="radius"/> of it, the cheap stand-in otherwise.</summary>
public class LevelLOD : SceneComponent
{
    // Set in the level; the player is found through the game factory.
    internal float radius;
    internal SceneObject realObject;
    internal SceneObject fakeObject;
    internal SceneObject player;

    protected override void Update()
    {
        if (player == null)
        {
            var factory = ServiceLocator.Get<GameFactory>();
            if (factory != null)
                player = factory.Player;
            return;
        }
        bool near = Vector3.Distance(Transform.Position, player.Transform.Position) < radius;
        SetActive(realObject, near);
        SetActive(fakeObject, !near);
    }

    private static void SetActive(SceneObject target, bool active)
    {
        if (target != null && target.ActiveSelf != active)
            target.SetActive(active);
    }
}
