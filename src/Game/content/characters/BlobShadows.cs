using System.Numerics;
using Engine;
using Game.Gameplay.World;

namespace Game.Content;

/// <summary>
/// Gives characters and parts on the ground their blob shadow: a quad with a soft round gradient, one
/// texture and one material shared by all of them so that the renderer draws every shadow in one batch.
/// </summary>
public static class BlobShadows
{
    public const string DiscName = "BlobShadow";

    /// <summary>Transparent things draw after the opaque level; shadows go first among them, under effects and water.</summary>
    public const int RenderQueue = 2900;

    private static Material _material;

    /// <summary>What the ray down may land on: anything solid but characters.</summary>
    public const int GroundMask = Physics.DefaultRaycastLayers & ~(1 << PathFollowerBotTemplate.BotLayer) & ~(1 << CharacterTemplates.PlayerLayer);

    public static BlobShadow Add(SceneObject root, float radius, float restHeight = 0f, float lift = 0.03f)
    {
        var disc = PrimitiveObject.Create(PrimitiveType.Quad, DiscName, root.Transform, material: Material());
        var shadow = root.AddComponent<BlobShadow>();
        shadow.disc = disc.Transform;
        shadow.discRenderer = disc.GetComponent<MeshRenderer>();
        shadow.radius = radius;
        shadow.restHeight = restHeight;
        shadow.rayStart = restHeight + 0.5f;
        shadow.lift = lift;
        shadow.groundMask = GroundMask;
        return shadow;
    }

    internal static Material Material()
    {
        if (_material)
            return _material;
        const int size = 64;
        var texture = new Texture2D(size, size);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2f - 1f;
                float dy = (y + 0.5f) / size * 2f - 1f;
                float r = MathF.Min(1f, MathF.Sqrt(dx * dx + dy * dy));
                float a = 1f - r * r;
                texture.SetPixel(x, y, new Color(0f, 0f, 0f, a * a));
            }
        }
        texture.Apply();
        _material = new Material { Name = "BlobShadow", Color = new Color(0f, 0f, 0f, 0.5f), Lit = false, Transparent = true, RenderQueue = RenderQueue };
        _material.MainTexture = texture;
        return _material;
    }
}
