using Engine;
using Game.Core;
using Game.Cosmetics;

namespace Game.Content;

/// <summary>The shop's trails: one asset per trail under the trails folder, identified by its shop record's item id.</summary>
public static class TrailAssets
{
    public static void Register()
    {
        Trail("NoTrail", ItemIdentifierMap.NoTrail, Color.Clear, Color.Clear, alpha: 0f);
        Trail("BlueTrail", ItemIdentifierMap.BlueTrail, Color.FromHex("#3A7BFF"), Color.FromHex("#9CC2FF"));
        Trail("GreenTrail", ItemIdentifierMap.GreenTrail, Color.FromHex("#2FCB5A"), Color.FromHex("#B6F5C4"));
        Trail("OrangeTrail", ItemIdentifierMap.OrangeTrail, Color.FromHex("#FF8A1E"), Color.FromHex("#FFD2A0"));
        Trail("RedTrail", ItemIdentifierMap.RedTrail, Color.FromHex("#E8262E"), Color.FromHex("#FF9EA2"));
        Trail("YellowTrail", ItemIdentifierMap.YellowTrail, Color.FromHex("#FFD81E"), Color.FromHex("#FFF3A6"));
        Trail("pink_line_trail", ItemIdentifierMap.pink_line_trail, Color.FromHex("#FF5FB8"), Color.FromHex("#FF5FB8"));
        Trail("purple_trail", ItemIdentifierMap.purple_trail, Color.FromHex("#8B3FE0"), Color.FromHex("#D1B0FF"));
        Trail("rainbow_trail", ItemIdentifierMap.rainbow_trail, Color.FromHex("#FF3030"), Color.FromHex("#3060FF"));
        Trail("red_blue_trail", ItemIdentifierMap.red_blue_trail, Color.FromHex("#E8262E"), Color.FromHex("#2E5BE8"));
        Trail("red_white_trail", ItemIdentifierMap.red_white_trail, Color.FromHex("#E8262E"), Color.White);
        Trail("vertical_rainbow_trail", ItemIdentifierMap.vertical_rainbow_trail, Color.FromHex("#30D0FF"), Color.FromHex("#FF30C0"));
    }

    private static void Trail(string name, int id, Color start, Color end, float alpha = 0.8f)
        => Resources.Register(ConfigService.TrailsFolder + "/" + name, () => new TrailConfig
        {
            Name = name,
            Purchase = new Purchase { Name = name + "Purchase", id = id },
            Gradient = new Gradient(start, end),
            Alpha = alpha,
        });
}
