using Engine;
using Engine.UI;
using Game.Core;
using Game.Cosmetics;

namespace Game.Content;

/// <summary>
/// The trails: one asset per trail under the trails folder, identified by its purchase's item id. "No trail"
/// (owned by everyone) and the five colour trails (bought by rewarded advertisement) are the trail shop's,
/// with colours and icons; the other six keep their strips for saves that own them.
/// </summary>
public static class TrailAssets
{
    public const string ItemIdentifiersFolder = "Identifiers/Items";

    /// <summary>The trail shop's list after "no trail", in its order.</summary>
    public static readonly string[] ShopTrails = { "RedTrail", "GreenTrail", "BlueTrail", "OrangeTrail", "YellowTrail" };

    public static void Register()
    {
        var none = Identifier("NoTrail");
        Resources.Register(ConfigService.TrailsFolder + "/NoTrail", () => new TrailConfig
        {
            Name = "NoTrail",
            // Owned by everyone, so choosing it again is no advertisement unlock.
            Purchase = new FreePurchase { Name = "NoTrailPurchase", id = none },
            Gradient = new Gradient(Color.Clear, Color.Clear),
            colorAlpha = 0f,
            TrailIcon = TrailIcons.None("NoTrailIcon"),
        });
        Shop("RedTrail", TypeTrailColor.trails_red, "#E8262E", "#FF9EA2");
        Shop("GreenTrail", TypeTrailColor.trails_green, "#2FCB5A", "#B6F5C4");
        Shop("BlueTrail", TypeTrailColor.trails_blue, "#3A7BFF", "#9CC2FF");
        Shop("OrangeTrail", TypeTrailColor.trails_orange, "#FF8A1E", "#FFD2A0");
        Shop("YellowTrail", TypeTrailColor.trails_yellow, "#FFD81E", "#FFF3A6");
        Other("pink_line_trail", Color.FromHex("#FF5FB8"), Color.FromHex("#FF5FB8"));
        Other("purple_trail", Color.FromHex("#8B3FE0"), Color.FromHex("#D1B0FF"));
        Other("rainbow_trail", Color.FromHex("#FF3030"), Color.FromHex("#3060FF"));
        Other("red_blue_trail", Color.FromHex("#E8262E"), Color.FromHex("#2E5BE8"));
        Other("red_white_trail", Color.FromHex("#E8262E"), Color.White);
        Other("vertical_rainbow_trail", Color.FromHex("#30D0FF"), Color.FromHex("#FF30C0"));
    }

    // Strong at the character, fading to a pale tail.
    private static void Shop(string name, TypeTrailColor color, string head, string tail)
    {
        var id = Identifier(name);
        Resources.Register(ConfigService.TrailsFolder + "/" + name, () =>
        {
            var start = Color.FromHex(head);
            var end = Color.FromHex(tail) with { A = 0.2f };
            var gradient = new Gradient(start, end);
            return new TrailConfig
            {
                Name = name,
                Purchase = Purchase(name, id),
                Gradient = gradient,
                typeTrailColor = color,
                // Stronger than the default half, so the colour reads behind a running character.
                colorAlpha = 0.85f,
                TrailIcon = TrailIcons.Streak(name + "Icon", gradient),
            };
        });
    }

    private static void Other(string name, Color start, Color end)
    {
        var id = Identifier(name);
        Resources.Register(ConfigService.TrailsFolder + "/" + name, () => new TrailConfig
        {
            Name = name,
            Purchase = Purchase(name, id),
            Gradient = new Gradient(start, end),
            colorAlpha = 0.8f,
        });
    }

    private static TrailRewardPurchase Purchase(string trail, ItemIdentifier id)
    {
        var purchase = ConfigAsset.Create<TrailRewardPurchase>(trail + "Purchase");
        purchase.id = id;
        return purchase;
    }

    private static ItemIdentifier Identifier(string name)
    {
        string path = ItemIdentifiersFolder + "/" + name;
        if (Resources.Exists(path))
            return Resources.Load<ItemIdentifier>(path);
        var identifier = ConfigAsset.Create<ItemIdentifier>(name);
        Resources.Register(path, identifier);
        return identifier;
    }
}

/// <summary>Small painted icons of the trail shop: a streak in the trail's colours, and the "no trail" sign.</summary>
internal static class TrailIcons
{
    private const int Size = 48;

    /// <summary>A wavy streak thickening from a faint tail into a round head, coloured along the gradient.</summary>
    public static Sprite Streak(string name, Gradient gradient)
    {
        var texture = new Texture2D(Size, Size) { FilterMode = FilterMode.Bilinear };
        var head = gradient.Evaluate(0f);
        var rim = new Color(head.R * 0.45f, head.G * 0.45f, head.B * 0.45f, 1f);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                var c = Color.Clear;
                // Tail: along x from 4 to 34, the gradient runs from its tail end (left) to the head (right).
                if (px >= 4f && px <= 36f)
                {
                    float t = (px - 4f) / 32f;
                    float centre = Size / 2f + 7f * MathF.Sin((1f - t) * MathF.PI * 1.5f) * (1f - t);
                    float half = 1.5f + 7f * t;
                    if (MathF.Abs(py - centre) <= half)
                    {
                        var g = gradient.Evaluate(1f - t);
                        c = g with { A = 0.35f + 0.65f * t };
                    }
                }
                float dx = px - 36f, dy = py - Size / 2f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                if (d <= 9f)
                    c = d <= 7.5f ? head with { A = 1f } : rim;
                texture.SetPixel(x, y, c);
            }
        }
        texture.Apply();
        return new Sprite(name) { Texture = texture };
    }

    /// <summary>A white tick.</summary>
    public static Sprite Check(string name)
    {
        var texture = new Texture2D(Size, Size) { FilterMode = FilterMode.Bilinear };
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                // Short stroke down to the corner at (19, 12), long stroke up to (40, 36); y runs upward on screen.
                bool on = Segment(px, py, 8f, 24f, 19f, 12f) <= 3.6f || Segment(px, py, 19f, 12f, 40f, 36f) <= 3.6f;
                texture.SetPixel(x, y, on ? Color.White : Color.Clear);
            }
        }
        texture.Apply();
        return new Sprite(name) { Texture = texture };
    }

    private static float Segment(float px, float py, float ax, float ay, float bx, float by)
    {
        float dx = bx - ax, dy = by - ay;
        float t = Math.Clamp(((px - ax) * dx + (py - ay) * dy) / (dx * dx + dy * dy), 0f, 1f);
        float ex = px - (ax + t * dx), ey = py - (ay + t * dy);
        return MathF.Sqrt(ex * ex + ey * ey);
    }

    /// <summary>A grey ring crossed by a slash.</summary>
    public static Sprite None(string name)
    {
        var texture = new Texture2D(Size, Size) { FilterMode = FilterMode.Bilinear };
        var grey = new Color(0.78f, 0.8f, 0.86f, 1f);
        const float c = Size / 2f;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float dx = x + 0.5f - c, dy = y + 0.5f - c;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                bool ring = d >= 15f && d <= 20f;
                bool slash = d <= 17f && MathF.Abs(dx - dy) <= 3.5f;
                texture.SetPixel(x, y, ring || slash ? grey : Color.Clear);
            }
        }
        texture.Apply();
        return new Sprite(name) { Texture = texture };
    }
}
