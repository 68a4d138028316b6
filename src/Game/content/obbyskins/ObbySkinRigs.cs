using System.Numerics;
using Engine;
using Game.Cosmetics.Skins;

namespace Game.Content;

/// <summary>
/// The obby characters built from primitives: a capsule body in the character material with an anchor per
/// mesh slot. The player's rig follows the player's applicator and loads it; a bot's rig dresses itself at
/// random with its own material.
/// </summary>
public static class ObbySkinRigs
{
    public const string PlayerRig = "ObbySkinsPlayerRig";
    public const string BotRig = "ObbySkinsBotRig";
    public const string PreviewRig = "ObbySkinsPreviewRig";
    public const string DummyRig = "ObbySkinsDummyRig";
    public const string BodyName = "Body";

    /// <summary>Where each mesh slot sits on the body, feet at the origin, facing +Z.</summary>
    public static readonly (SkinType type, Vector3 at)[] Anchors =
    {
        (SkinType.HEAD, new Vector3(0f, 1.95f, 0f)),
        (SkinType.HAIR, new Vector3(0f, 1.82f, 0f)),
        (SkinType.GLASSES, new Vector3(0f, 1.62f, 0.38f)),
        (SkinType.BACK, new Vector3(0f, 1.15f, -0.45f)),
        (SkinType.NECK, new Vector3(0f, 1.35f, 0f)),
        (SkinType.RIGHT_HAND, new Vector3(0.5f, 0.9f, 0.1f)),
        (SkinType.FRONT, new Vector3(0.15f, 1.15f, 0.4f)),
        (SkinType.TRAIL, new Vector3(0f, 0.5f, -0.5f)),
        (SkinType.PET, new Vector3(0.95f, 1.5f, 0f)),
    };

    /// <summary>Per mesh slot, the chance in percent that a bot leaves it empty; every bot keeps its pet.</summary>
    public static readonly Dictionary<SkinType, int> BotEmptyChances = new()
    {
        [SkinType.HEAD] = 50, [SkinType.HAIR] = 40, [SkinType.GLASSES] = 60, [SkinType.BACK] = 60, [SkinType.NECK] = 70,
        [SkinType.RIGHT_HAND] = 70, [SkinType.FRONT] = 70, [SkinType.TRAIL] = 80, [SkinType.PET] = 0,
    };

    public static void Register()
    {
        Templates.Register(PlayerRig, BuildPlayer);
        Templates.Register(BotRig, BuildBot);
        Templates.Register(PreviewRig, BuildPreview);
        Templates.Register(DummyRig, BuildDummy);
    }

    private static SceneObject BuildPlayer()
    {
        var root = Body(PlayerRig, out var body, out var anchors);
        var handler = root.AddComponent<PlayerSkinHandler>();
        handler.skinApplicator = ObbySkinAssets.PlayerApplicator;
        handler.meshRenderer.Add(body);
        handler.targetTransformMap = anchors;
        // The scene's applicator loader restores the saved look.
        handler.loadApplicator = false;
        return root;
    }

    private static SceneObject BuildBot()
    {
        var root = Body(BotRig, out var body, out var anchors);
        var handler = root.AddComponent<BotSkinHandler>();
        handler.meshRenderer = body;
        // The body takes each new random look too, so it is listed as well as being the main renderer.
        handler.meshRendererList.Add(body);
        handler.skinsData = ObbySkinAssets.Catalogue;
        handler.shader = CharacterShader.Name;
        handler.targetTransformMap = anchors;
        handler.emptySkinChanceMap = new Dictionary<SkinType, int>(BotEmptyChances);
        handler.createRandomSkinOnAwake = true;
        return root;
    }

    // The received-skin preview: a bot's body that shows one skin at a time and keeps its default look otherwise.
    private static SceneObject BuildPreview()
    {
        var root = Body(PreviewRig, out var body, out var anchors);
        var handler = root.AddComponent<BotSkinHandler>();
        handler.meshRenderer = body;
        handler.meshRendererList.Add(body);
        handler.skinsData = ObbySkinAssets.Catalogue;
        handler.shader = CharacterShader.Name;
        handler.targetTransformMap = anchors;
        var preview = root.AddComponent<RandomObbySkinPreview>();
        preview.applicator = ObbySkinAssets.PlayerApplicator;
        preview.skinsData = ObbySkinAssets.Catalogue;
        preview.botSkinHandler = handler;
        return root;
    }

    private static SceneObject BuildDummy()
    {
        var root = Body(DummyRig, out var body, out var anchors);
        var block = new MaterialPropertyBlock();
        block.SetColor(Material.ColorProperty, new Color(0.7f, 0.7f, 0.72f));
        body.SetPropertyBlock(block);
        var dummy = root.AddComponent<DebugMeshSkinHandler>();
        dummy.targetTransformMap = anchors;
        return root;
    }

    private static SceneObject Body(string name, out Renderer body, out Dictionary<SkinType, Transform> anchors)
    {
        var root = new SceneObject(name);
        var capsule = PrimitiveObject.Create(PrimitiveType.Capsule, BodyName, root.Transform);
        capsule.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        capsule.Transform.LocalScale = new Vector3(0.8f, 1f, 0.8f);
        body = capsule.GetComponent<MeshRenderer>();
        anchors = new Dictionary<SkinType, Transform>();
        foreach (var (type, at) in Anchors)
        {
            var anchor = new SceneObject(type + "Anchor", root.Transform);
            anchor.Transform.LocalPosition = at;
            anchors[type] = anchor.Transform;
        }
        return root;
    }
}
