using System.Numerics;
using Engine;

namespace Game.Gameplay.Player;

/// <summary>The trail behind the player, kept at the height that matches the body.</summary>
public class Trails : SceneComponent
{
    // Set by the player's template.
    internal TrailRenderer trailRenderer;

    /// <summary>Sets the trail renderer's local height, keeping x and z.</summary>
    public void SetOffset(float y)
    {
        if (trailRenderer == null)
            return;
        var t = trailRenderer.Transform;
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(p.X, y, p.Z);
    }
}
