/*
 * Builds the world's configuration assets from the tables at the top and gathers them in one
 * provider. Register hands Build to the resource registry under the provider's path. Build makes
 * the coin item first because each corral's price refers to it, then walks the creature table once
 * to fill drops, prices, sounds and icons side by side, so a new row there reaches all four.
 */
using Engine;
using Engine.UI;
using Game.Scripts.Configs;
using Game.Scripts.Infrastructure.AssetManagement;
using Game.Scripts.Infrastructure.Service;
using Game.Scripts.Objects;
using Corral = Game.Scripts.Configs.Corral;

namespace Game.Content;

/// <summary>
/// The corral world's economy: coins, eight corrals (two free, the rest ever dearer), the thirteen creatures
/// from common to legendary with their grades, what each costs and earns, and the level tasks.
/// </summary>
public static class CorralConfigsContent
{
    public const string Coins = PlayerLevelService.Coins;

    /// <summary>Base price of each model at the Normal grade, common to legendary.</summary>
    private static readonly (ZubbinModels Model, int Price, float Spawn)[] Models =
    {
        (ZubbinModels.Frothwick, 100, 0.20f),
        (ZubbinModels.Dumbel, 250, 0.16f),
        (ZubbinModels.KikikiDumbel, 500, 0.13f),
        (ZubbinModels.FlimbarooFlimba, 900, 0.11f),
        (ZubbinModels.Vorbek, 1500, 0.09f),
        (ZubbinModels.Quillo, 2500, 0.07f),
        (ZubbinModels.ThundaroGatorino, 4000, 0.06f),
        (ZubbinModels.Pirouna, 6500, 0.05f),
        (ZubbinModels.WaddleSpikko, 10000, 0.04f),
        (ZubbinModels.BlemkoMelonaro, 16000, 0.03f),
        (ZubbinModels.FurtivoPlumetto, 25000, 0.025f),
        (ZubbinModels.IlMoovoCometoCometino, 40000, 0.02f),
        (ZubbinModels.Tobrin, 65000, 0.015f),
    };

    /// <summary>
    /// The order matters: Build reads the chances by position, as Normal, Rare, Gold and Diamond.
    /// They add up to 1.
    /// </summary>
    private static readonly (ZubbinModificator Grade, int PriceFactor, float Chance, Color Color)[] Grades =
    {
        (ZubbinModificator.Normal, 1, 0.70f, new Color(1f, 1f, 1f)),
        (ZubbinModificator.Rare, 3, 0.20f, new Color(0.35f, 0.6f, 1f)),
        (ZubbinModificator.Gold, 8, 0.08f, new Color(1f, 0.8f, 0.2f)),
        (ZubbinModificator.Diamond, 20, 0.02f, new Color(0.55f, 0.95f, 1f)),
    };

    /// <summary>
    /// One entry for each corral, so the length also sets how many there are.
    /// </summary>
    private static readonly int[] CorralPrices = { 0, 0, 500, 1500, 4000, 10000, 25000, 60000 };

    public static void Register() => Resources.Register(GameAssetPath.PublicConfigsProvider, Build);

    /// <summary>
    /// Counts from one, so index 0 gives "Corral1".
    /// </summary>
    public static string CorralId(int index) => "Corral" + (index + 1);

    private static ConfigAsset Build()
    {
        var coins = ConfigAsset.Create<ItemConfig>(Coins);
        coins.Id = Coins;
        coins.Icon = Sprite.Icon("coin");
        var items = ConfigAsset.Create<ItemsDatabase>();
        items.ItemsConfigs.Add(coins);

        var corrals = ConfigAsset.Create<CorralsConfig>();
        for (int i = 0; i < CorralPrices.Length; i++)
            corrals.Corrals.Add(new Corral { Id = CorralId(i), Price = CorralPrices[i], Config = coins });

        var drop = ConfigAsset.Create<ZubbinDropConfig>();
        var prices = ConfigAsset.Create<ZubbinPriceProfitConfig>();
        var audio = ConfigAsset.Create<ZubbinAudioConfig>();
        var icons = ConfigAsset.Create<ZubbinIconConfig>();
        // The spawn chances over the whole table add up to 1; a new or changed row has to be
        // balanced by the others to keep that.
        foreach (var (model, price, spawn) in Models)
        {
            // The grade chances are the same for each creature; only the spawn chance differs.
            drop.ModelChanges.Add(new ModelChange
            {
                Models = model, SpawnChance = spawn,
                NormalChance = Grades[0].Chance, RareChance = Grades[1].Chance, GoldChance = Grades[2].Chance, DiamondChance = Grades[3].Chance,
            });
            var row = new ModelPrice { Models = model };
            foreach (var grade in Grades)
            {
                // The profit below divides whole numbers and drops the fraction. A Gold Frothwick
                // costs 100 * 8 = 800 and earns 6, while a Normal one at 100 would earn 0 and is
                // raised to 1.
                int gradePrice = price * grade.PriceFactor;
                // A creature pays itself back in about two minutes in a corral.
                row.ModificatorPrice.Add(new ModificatorPrice { ZubbinModificator = grade.Grade, Price = gradePrice, Profit = Math.Max(1, gradePrice / 120) });
            }
            prices.ModelPrice.Add(row);
            audio.ZubbinsAudio.Add(new ZubbinAudio { ZubbinModels = model, PhraseClip = CorralSounds.PhraseOf(model) });
            // The icon's name is the lower-case model name, as in "zubbin_frothwick"; the
            // invariant form keeps it the same under any system language.
            icons.ZubbIcons.Add(new ZubbIcon { ZubbinModels = model, Icon = Sprite.Icon("zubbin_" + model.ToString().ToLowerInvariant()) });
        }

        var colors = ConfigAsset.Create<ZubbinModificatorColorConfig>();
        foreach (var grade in Grades)
            colors.ColorLists.Add(new ColorList { Modificator = grade.Grade, Color = grade.Color });

        var tasks = ConfigAsset.Create<PlayerLevelTaskConfig>();
        // Ten tasks whose money grows with the square of the level, from 1000 for the first to
        // 100000 for the last. Each asks for two neighbours in the creature table, so one carries
        // over into the next task. The last reaches index 10 of 12, and the Min calls only come
        // into play if the table gets shorter.
        for (int level = 0; level < 10; level++)
        {
            tasks.LevelTasks.Add(new LevelTask
            {
                Money = 1000 * (level + 1) * (level + 1),
                ZubbinModelsOne = Models[Math.Min(level, Models.Length - 1)].Model,
                ZubbinModelsTwo = Models[Math.Min(level + 1, Models.Length - 1)].Model,
                MoveSpeedBonus = 5,
                WaterSpeedBonus = 5,
            });
        }

        // Made last, when the assets it refers to are filled.
        var provider = ConfigAsset.Create<PublicConfigsProvider>("PublicConfigsProvider");
        provider.ItemsDatabase = items;
        provider.CorralsConfig = corrals;
        provider.ZubbinDropConfig = drop;
        provider.ZubbinModificatorColorConfig = colors;
        provider.ZubbinPriceProfitConfig = prices;
        provider.ZubbinAudioConfig = audio;
        provider.PlayerLevelTaskConfig = tasks;
        provider.ZubbinIconConfig = icons;
        return provider;
    }
}
