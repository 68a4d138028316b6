using System.Numerics;
using Engine;
using Game.Core;
using Game.Cosmetics;

namespace Game.Gameplay.Player;

/// <summary>
/// The trail the player has applied in the trail shop, drawn behind the character in that trail's colours
/// and kept at the height that matches the body. The "no trail" item shows nothing.
/// </summary>
public class Trails : SceneComponent
{
    public const string GradientTextureProperty = "_GradientTex";
    public const int TextureWidth = TrailConfig.TrailTextureWidth;

    // Set by the player's template.
    internal TrailRenderer trailRenderer;
    internal TrailConfig emptyTrail;
    internal Material material;

    private ConfigService _configService;
    private InventoryService _inventory;

    public TrailRenderer TrailRenderer => trailRenderer;

    public void Construct(ConfigService configService, InventoryService inventory)
    {
        _configService = configService;
        _inventory = inventory;
        UpdateTrail();
    }

    /// <summary>Shows the applied trail, or hides the renderer for the "no trail" item and unknown ids.</summary>
    public void UpdateTrail()
    {
        if (trailRenderer == null) return;
        var config = AppliedConfig();
        bool show = config != null && (emptyTrail == null || config.Purchase == null || emptyTrail.Purchase == null
            || config.Purchase.ID != emptyTrail.Purchase.ID);
        if (show && material != null)
            material.SetTexture(GradientTextureProperty, config.TrailTexture);
        trailRenderer.Enabled = show;
        if (show) trailRenderer.Clear();
    }

    /// <summary>Sets the trail renderer's local height, keeping x and z.</summary>
    public void SetOffset(float y)
    {
        if (trailRenderer == null)
            return;
        var t = trailRenderer.Transform;
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    private TrailConfig AppliedConfig()
    {
        if (_configService == null || _inventory == null || _inventory.Inventory == null) return null;
        return _configService.GetTrailConfig(_inventory.Inventory.AppliedItems.Trail);
    }
}
