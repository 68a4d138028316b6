using Engine;
using Game.Cosmetics.Skins;

namespace Game.Content;

/// <summary>
/// The preview scene's stand: each press shows the catalogue's next skin on the received-skin preview and,
/// for mesh skins, on the fitting dummy that checks a skin's placement.
/// </summary>
public class ObbySkinsPreviewStand : SceneComponent
{
    internal RandomObbySkinPreview preview;
    internal DebugMeshSkinHandler dummy;
    internal SkinsData skinsData;

    private readonly List<Skin> order = new();
    private int next;

    public Skin Shown { get; private set; }

    protected override void Awake()
    {
        // Pets and other meshes first: they show best on the stand.
        for (int i = ObbySkinScreen.Offered.Length - 1; i >= 0; i--)
            order.AddRange(skinsData.skinsListMap[ObbySkinScreen.Offered[i]]);
        // The preview starts in the default look, then each press changes one skin.
        foreach (var pair in skinsData.defaultSkinsMap)
        {
            if (pair.Value != null)
                preview.botSkinHandler.SetSkin(pair.Key, pair.Value);
        }
    }

    protected override void Start() => ShowNext();

    public void ShowNext()
    {
        Shown = order[next];
        next = (next + 1) % order.Count;
        preview.SetSkin(Shown);
        dummy.ApplySkin(Shown.type, Shown);
    }
}
