using System.Numerics;
using Engine;
using Engine.Characters;
using Engine.Navigation;

namespace Game.Gameplay.World.Bots;

/// <summary>
/// A place on the navigation mesh near a point where no character of the crowd stands: bots sent to one
/// node (spawned there, put back there) land beside each other instead of on each other's heads.
/// </summary>
public static class CrowdSpot
{
    private const int Directions = 8;
    private const int Rings = 3;

    private static readonly Collider[] Overlaps = new Collider[16];

    /// <summary>
    /// The point itself when it is free, else the nearest free spot on rings around it; the point when none
    /// is free (a crowd that dense shoves itself apart). The crowd is the characters on
    /// <paramref name="self"/>'s layer, itself left out.
    /// </summary>
    public static Vector3 Near(Vector3 point, CharacterActor self)
    {
        var capsule = self.Collider;
        float radius = capsule.Radius, height = capsule.Height;
        int crowdLayers = 1 << self.SceneObject.Layer;
        if (IsFree(point, radius, height, crowdLayers, self)) return point;
        float step = radius * 2.4f;
        for (int ring = 1; ring <= Rings; ring++)
        {
            // Each ring turns half a step so its spots fall between the ring inside it.
            float turn = ring * (MathF.PI / Directions);
            for (int i = 0; i < Directions; i++)
            {
                float a = turn + i * (2f * MathF.PI / Directions);
                var candidate = point + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * (step * ring);
                if (!NavMesh.SamplePosition(candidate, out var hit, AIFollowPathBehaviour.MeshReach)) continue;
                if (MathF.Abs(hit.Position.Y - point.Y) > AIFollowPathBehaviour.MeshReach) continue;
                if (IsFree(hit.Position, radius, height, crowdLayers, self)) return hit.Position;
            }
        }
        return point;
    }

    private static bool IsFree(Vector3 feet, float radius, float height, int crowdLayers, CharacterActor self)
    {
        var bottom = feet + Vector3.UnitY * (radius + 0.05f);
        var top = feet + Vector3.UnitY * MathF.Max(radius + 0.05f, height - radius);
        int n = Physics.OverlapCapsuleNonAlloc(bottom, top, radius, Overlaps, crowdLayers, QueryTriggerInteraction.Ignore);
        bool free = true;
        for (int i = 0; i < n; i++)
        {
            if (free && Overlaps[i].SceneObject.GetComponentInParent<CharacterActor>() != self) free = false;
            Overlaps[i] = null;
        }
        return free;
    }
}
