/*
 * Mirrors an applicator's worn skins onto mesh renderers: Awake subscribes and may load the saved
 * choices, OnEnable replays the whole worn map, and each later change event redraws one slot.
 */
using Engine;

namespace Game.Cosmetics.Funny;

/// <summary>Dresses a character after its applicator: each slot's renderer shows the slot's worn skin.</summary>
public class FunnySkinHandler : SceneComponent
{
    public FunnySkinApplicator skinApplicator;
    public Dictionary<FunnySkinType, MeshRenderer> targetRenderersMap = new();
    public bool loadApplicator;

    private Action<FunnySkinType, FunnySkin> onSkinChanged;

    protected override void Awake()
    {
        onSkinChanged = OnSkinChanged;
        // Subscribed before Load, so the skins that Load sets already arrive through the event.
        skinApplicator.OnSkinChanged += onSkinChanged;
        if (loadApplicator)
            skinApplicator.Load();
    }

    /// <summary>
    /// The subscription lasts through disabling and ends only here, so a disabled character still
    /// follows changes.
    /// </summary>
    protected override void OnDestroy()
    {
        if (skinApplicator != null)
            skinApplicator.OnSkinChanged -= onSkinChanged;
    }

    protected override void OnEnable()
    {
        foreach (var pair in skinApplicator.skinsMap)
            OnSkinChanged(pair.Key, pair.Value);
    }

    public void OnSkinChanged(FunnySkinType type, FunnySkin skin)
    {
        if (!targetRenderersMap.TryGetValue(type, out var renderer))
            return;
        FunnySkinMesh.Show(renderer, skin == null ? null : skin.WornMesh);
    }
}
