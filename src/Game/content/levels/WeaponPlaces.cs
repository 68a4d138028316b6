/*
 * Supplies the weapon pick-ups for levels. The Items table drives it: Register turns each entry
 * into translated texts and a reward config under a path made from the ability type, and Add
 * builds a pedestal for each requested place and loads the config back by the same path. Register
 * must therefore run before Add. The layouts list only type and position; look and texts come from
 * the table.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Gameplay.Player;
using Game.UI.Windows.Rewards;

namespace Game.Content;

/// <summary>
/// The weapon places of the main-mode levels: a glowing pedestal with its weapon floating above, a trigger the
/// player walks into, and the item the reward window offers; one controller per level holds them all.
/// </summary>
public static class WeaponPlaces
{
    public const string Folder = "StaticData/RewardItems";
    public const string ControllerName = "Weapons";
    /// <summary>
    /// Wider than the pedestal, whose radius is 0.8, so the player sets it off on reaching the
    /// edge.
    /// </summary>
    public const float TriggerRadius = 1.3f;

    /// <summary>
    /// An ability used in a layout needs an entry here. Without one Register makes no config for
    /// it, and ColorOf falls back to white.
    /// </summary>
    private static readonly (AbilityType Type, string Name, string Description, Color Color)[] Items =
    {
        (AbilityType.WaveAbility, "Wave", "Throw a wave that knocks down everyone in its way", Color.FromHex("#4FC3F7")),
        (AbilityType.JumpAbility, "Shock jump", "Jump and shake everyone near where you land", Color.FromHex("#FFB74D")),
        (AbilityType.SpeedAbility, "Dash", "Rush forward and bump whoever you touch", Color.FromHex("#81C784")),
        (AbilityType.BatAbility, "Bat", "Swing a bat at whoever stands in front", Color.FromHex("#A1887F")),
        (AbilityType.HammerAbility, "Hammer", "Smash whoever stands in front", Color.FromHex("#90A4AE")),
    };

    /// <summary>The two episodes: four weapons around the start, clear of the part rings.</summary>
    public static readonly (AbilityType, Vector3)[] Episode =
    {
        (AbilityType.WaveAbility, new Vector3(-4.5f, 0f, 4f)),
        (AbilityType.HammerAbility, new Vector3(4.5f, 0f, 4f)),
        (AbilityType.JumpAbility, new Vector3(-4.5f, 0f, -4f)),
        (AbilityType.SpeedAbility, new Vector3(4.5f, 0f, -4f)),
    };

    /// <summary>
    /// Leaves its tuple elements unnamed, yet fits Add's parameter, because element names are not
    /// part of a tuple's type.
    /// </summary>
    public static readonly (AbilityType, Vector3)[] BabyPhase =
    {
        (AbilityType.WaveAbility, new Vector3(-4f, 0f, -8f)),
        (AbilityType.BatAbility, new Vector3(4f, 0f, -8f)),
    };

    public static void Register()
    {
        for (int i = 0; i < Items.Length; i++)
        {
            // The entry and the strings below are declared inside the loop, so each factory lambda
            // captures its own. Captured from outside, they would all give the last weapon's
            // values.
            var item = Items[i];
            string name = item.Type.ToString();
            // For the wave these become "Weapon/WaveAbility" and "Weapon/WaveAbility/Description".
            // The config stores these keys rather than the text, so what is shown follows the
            // current language.
            string nameTerm = "Weapon/" + name;
            string descriptionTerm = "Weapon/" + name + "/Description";
            var terms = BrantelFramework.TermLocalization.Current;
            // All three languages receive the same text, so a lookup finds an entry whichever of
            // them is chosen.
            foreach (var language in new[] { "English", "Russian", "Turkish" })
            {
                terms.SetTranslation(language, nameTerm, item.Name);
                terms.SetTranslation(language, descriptionTerm, item.Description);
            }
            Resources.Register(Folder + "/" + name, () => new RewardItemConfig
            {
                Name = name,
                Icon = Sprite.Rounded(24f),
                LocKey = nameTerm,
                DescriptionTextKey = descriptionTerm,
            });
        }
    }

    /// <summary>Adds the places and their controller to a level.</summary>
    public static LocationWeaponController Add(SceneObject level, (AbilityType Type, Vector3 At)[] places)
    {
        // The places are children of this holder and positioned relative to it, so they move with
        // the level. The controller's array keeps the order of the layout; an empty layout gives
        // an empty array.
        var holder = new SceneObject(ControllerName, level.Transform);
        var list = new WeaponPlace[places.Length];
        for (int i = 0; i < places.Length; i++)
            list[i] = Place(holder, places[i].Type, places[i].At);
        var controller = holder.AddComponent<LocationWeaponController>();
        controller._weapons = list;
        return controller;
    }

    /// <summary>
    /// The root carries the trigger and the WeaponPlace, with the pedestal and the weapon as
    /// separate children.
    /// </summary>
    private static WeaponPlace Place(SceneObject holder, AbilityType type, Vector3 at)
    {
        var color = ColorOf(type);
        var o = new SceneObject("WeaponPlace " + type, holder.Transform);
        o.Transform.LocalPosition = at;
        var pedestal = PrimitiveObject.Create(PrimitiveType.Cylinder, "Pedestal", o.Transform, Color.FromHex("#ECEFF1"));
        pedestal.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        pedestal.Transform.LocalScale = new Vector3(1.6f, 0.1f, 1.6f);
        // Glow and model share this parent and the pedestal does not, so hiding it removes the
        // weapon and leaves the empty pedestal standing.
        var main = new SceneObject("Weapon", o.Transform);
        var glow = PrimitiveObject.Create(PrimitiveType.Cylinder, "Glow", main.Transform,
            material: new Material { Name = "WeaponGlow", Color = color.WithAlpha(0.35f), Transparent = true, Lit = false });
        glow.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        glow.Transform.LocalScale = new Vector3(1.5f, 0.8f, 1.5f);
        // The wave is shown as a ball; the other weapons share a slim bar, tilted by 20 degrees,
        // and differ by colour.
        var model = PrimitiveObject.Create(type == AbilityType.WaveAbility ? PrimitiveType.Sphere : PrimitiveType.Cube, "Model", main.Transform, color);
        model.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
        model.Transform.LocalRotation = QuaternionUtil.Euler(0f, 45f, 20f);
        model.Transform.LocalScale = type == AbilityType.WaveAbility ? new Vector3(0.6f, 0.6f, 0.6f) : new Vector3(0.25f, 0.9f, 0.25f);
        var trigger = o.AddComponent<SphereCollider>();
        trigger.Radius = TriggerRadius;
        // Raised to body height: with a radius of 1.3 the sphere reaches from just below the
        // ground to 2.3.
        trigger.Center = new Vector3(0f, 1f, 0f);
        trigger.IsTrigger = true;
        var place = o.AddComponent<WeaponPlace>();
        place._abilityType = type;
        place._collider = trigger;
        place._mainObject = main;
        // Joining the enum to the path gives the same text as ToString in Register, which is what
        // makes the two paths match.
        place._rewardItemConfig = Resources.Load<RewardItemConfig>(Folder + "/" + type);
        return place;
    }

    /// <summary>
    /// A linear search that returns the first match, which is enough for a table this short.
    /// </summary>
    private static Color ColorOf(AbilityType type)
    {
        for (int i = 0; i < Items.Length; i++)
            if (Items[i].Type == type) return Items[i].Color;
        return Color.White;
    }
}
