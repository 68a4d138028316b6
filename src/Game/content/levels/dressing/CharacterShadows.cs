/*
 * Builds a flat disc under a holder object and hands it to a CharacterShadow, which is told what
 * to follow, what counts as ground and how far to fade.
 */
using System.Numerics;
using Engine;
using Game.Core;
using Game.Gameplay.World;

namespace Game.Content;

/// <summary>A ground-following shadow for a level's moving thing, on the same soft disc the characters use.</summary>
public static class CharacterShadows
{
    public const string Name = "CharacterShadow";

    /// <summary>Anything solid but characters and triggers.</summary>
    public const int GroundMask = BlobShadows.GroundMask;

    /// <summary>
    /// The holder hangs on parent, not on target, so a turning or scaled target does not distort
    /// the disc.
    /// </summary>
    public static CharacterShadow Add(Transform parent, Transform target, float diameter, float maxDistance = 5f)
    {
        var holder = new SceneObject(Name, parent);
        var disc = PrimitiveObject.Create(PrimitiveType.Quad, "ShadowDisc", holder.Transform, material: BlobShadows.Material());
        // A quad stands upright, so a quarter turn about x lays it flat; its local x and y then
        // span the ground, which is why the diameter goes there.
        disc.Transform.LocalRotation = QuaternionUtil.Euler(90f, 0f, 0f);
        disc.Transform.LocalScale = new Vector3(diameter, diameter, 1f);
        var shadow = holder.AddComponent<CharacterShadow>();
        shadow.target = target;
        shadow.shadowRenderer = disc.GetComponent<MeshRenderer>();
        shadow.groundMask = GroundMask;
        shadow.maxDistance = maxDistance;
        // Bounds for size and opacity: half to full diameter, and invisible to half opaque.
        shadow.scaleRange = new FloatRange(0.5f, 1f);
        shadow.alphaRange = new FloatRange(0f, 0.5f);
        return shadow;
    }
}
