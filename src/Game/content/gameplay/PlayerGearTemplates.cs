/*
 * Builds the player's wearable visuals in code and wires them into the components that drive them.
 * AddTrail and AddFlying each add a component to the player object, hang child objects under its
 * transform and store references to them in the component's fields. Both leave their visuals
 * switched off: the trail renderer is disabled and each vehicle model is inactive, so nothing
 * shows until other code turns it on. The two calls share no state and do not depend on each
 * other's order.
 */
using System.Numerics;
using Engine;
using Engine.Characters;
using Game.Core;
using Game.Cosmetics;
using Game.Gameplay.Player;

namespace Game.Content;

/// <summary>
/// What the player wears besides its body: the trail behind it (coloured by the applied trail's strip) and
/// the three vehicle models under its feet that flight shows (carpet, hoverboard, skate).
/// </summary>
public static class PlayerGearTemplates
{
    public const string TrailObject = "Trail";
    public const string TrailMaterial = "PlayerTrail";

    /// <summary>
    /// The renderer sits on a child 0.9 above the player's origin. Renderer and Trails receive the
    /// same material object, so both refer to one colour source.
    /// </summary>
    public static Trails AddTrail(SceneObject player)
    {
        var trails = player.AddComponent<Trails>();
        var o = new SceneObject(TrailObject, player.Transform);
        o.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        var renderer = o.AddComponent<TrailRenderer>();
        renderer.Time = 0.8f;
        renderer.StartWidth = 0.5f;
        renderer.EndWidth = 0f;
        renderer.MinVertexDistance = 0.15f;
        // White fading to transparent over the trail, which is why the material below has to be
        // transparent.
        renderer.ColorGradient = new Gradient(Color.White, Color.White.WithAlpha(0f));
        var material = new Material { Name = TrailMaterial, Color = Color.White, Transparent = true, Lit = false };
        renderer.SharedMaterial = material;
        renderer.Enabled = false;
        trails.trailRenderer = renderer;
        trails.material = material;
        trails.emptyTrail = Resources.Load<TrailConfig>(ConfigService.TrailsFolder + "/NoTrail");
        return trails;
    }

    public static Flying AddFlying(SceneObject player, PlayerController controller, InputHandler input)
    {
        var flying = player.AddComponent<Flying>();
        flying.playerController = controller;
        flying.inputHandler = input;
        // The name given here becomes both the object's name and the ItemIdentifier name, so it
        // must match the item it stands for.
        flying.vehicleModels.Add(Vehicle(player, "carpet_vehicle", new Vector3(1.4f, 0.06f, 2f), Color.FromHex("#C0392B"), Color.FromHex("#F1C40F")));
        flying.vehicleModels.Add(Vehicle(player, "hoverboard_vehicle", new Vector3(0.8f, 0.12f, 1.9f), Color.FromHex("#00B8D4"), Color.FromHex("#E0F7FA")));
        flying.vehicleModels.Add(Vehicle(player, "skate_vehicle", new Vector3(0.45f, 0.08f, 1.3f), Color.FromHex("#6D4C41"), Color.FromHex("#263238")));
        return flying;
    }

    /// <summary>
    /// Deck and trim are siblings under an unscaled parent, so the deck's stretching does not
    /// distort the trim.
    /// </summary>
    private static ModelData Vehicle(SceneObject player, string item, Vector3 size, Color deck, Color trim)
    {
        var model = new SceneObject(item, player.Transform);
        model.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        var board = PrimitiveObject.Create(PrimitiveType.Cube, "Deck", model.Transform, deck);
        board.Transform.LocalScale = size;
        var stripe = PrimitiveObject.Create(PrimitiveType.Cube, "Trim", model.Transform, trim);
        // Rests the 0.02 thick stripe on the deck: for the carpet, 0.06 * 0.5 + 0.01 = 0.04, so it
        // spans 0.03 to 0.05 and starts at the deck's top.
        stripe.Transform.LocalPosition = new Vector3(0f, size.Y * 0.5f + 0.01f, 0f);
        stripe.Transform.LocalScale = new Vector3(size.X * 0.3f, 0.02f, size.Z * 0.9f);
        model.SetActive(false);
        return new ModelData { itemIdentifier = new ItemIdentifier { Name = item }, model = model };
    }
}
