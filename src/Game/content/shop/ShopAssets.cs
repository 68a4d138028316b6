using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Cosmetics.Cases;
using Game.Cosmetics.Shop;
using Game.Cosmetics.Skins;

namespace Game.Content;

/// <summary>
/// The shop's data: the obby skin case (its skins of every rarity, the script of a player's first two
/// openings, the weights and the payouts of an exhausted rarity), the random funny skin prices, the gem
/// exchange of the currencies page, and the channels and shared values the shop screens meet on. The case's
/// asset name is the save key of its opening counter and its count variable's name that of the cases owned:
/// never rename either.
/// </summary>
public static class ShopAssets
{
    public const string Folder = "Shop";
    public const string SkinCasePath = Folder + "/ObbySkinCase";
    public const string SkinCaseName = "ObbySkinCase";
    public const string CaseCountPath = Folder + "/ObbySkinCaseCount";
    public const string ConfigPath = Folder + "/ShopConfig";
    public const string SelectedPagePath = Folder + "/ShopSelectedPage";
    public const string CurrentCasePath = Folder + "/CurrentSelectedCase";
    public const string FramePoolPath = Folder + "/CaseItemFramePool";
    public const string OpenShopPath = Folder + "/OpenShopScreen";
    public const string OpenCurrenciesPath = Folder + "/OpenShopCurrencies";
    public const string OpenPreviewPath = Folder + "/OpenCasePreviewScreen";
    public const string OpenCaseScreenPath = Folder + "/OpenCaseOpenScreen";
    public const string GemPackPath = Folder + "/CoinsForGemPack";
    public const string PunchSoundPath = Folder + "/CasePunch";
    public const string RevealSoundPath = Folder + "/CaseReveal";

    public const string CaseNameTerm = "OBBY_SKIN_CASE";
    public const string CaseCountTerm = "CASES_OWNED";
    public const int CasePrice = 10;

    /// <summary>The gem pack of the currencies page: coins paid, gems got.</summary>
    public const int GemPackCoins = 45;
    public const int GemPackGems = 5;

    /// <summary>A player's first openings, in order.</summary>
    public static readonly Rarity[] Script = { Rarity.EPIC, Rarity.RARE };

    /// <summary>The draw's weights, walked in this order.</summary>
    public static readonly (Rarity Rarity, int Weight)[] Weights =
    {
        (Rarity.COMMON, 60), (Rarity.RARE, 30), (Rarity.EPIC, 9), (Rarity.LEGENDARY, 1),
    };

    /// <summary>The case's skins in authored order (each rarity's are granted in this order).</summary>
    public static readonly string[] CaseSkins =
    {
        "obby_head_cap", "obby_glasses_round", "obby_neck_scarf", "obby_front_badge",
        "obby_head_top_hat", "obby_pet_bird", "obby_hand_sword",
        "obby_glasses_visor", "obby_pet_puppy", "obby_body_star",
        "obby_head_crown",
    };

    /// <summary>What an exhausted rarity pays: coins (true) or gems, and the amount.</summary>
    public static readonly Dictionary<Rarity, (bool Coins, int Amount)> Payouts = new()
    {
        [Rarity.COMMON] = (true, 20), [Rarity.RARE] = (true, 50), [Rarity.EPIC] = (false, 5), [Rarity.LEGENDARY] = (false, 15),
    };

    /// <summary>A random funny skin of each rarity: coins (true) or gems, and the price.</summary>
    public static readonly Dictionary<Rarity, (bool Coins, int Price)> RandomSkinPrices = new()
    {
        [Rarity.COMMON] = (true, 30), [Rarity.RARE] = (true, 80), [Rarity.EPIC] = (false, 8), [Rarity.LEGENDARY] = (false, 20),
    };

    public static void Register()
    {
        Resources.Register(CaseCountPath, () => new IntVariable { Name = "ObbySkinCaseCount", _defaultValue = 0, saving = true });
        Resources.Register(SelectedPagePath, () => new IntVariable { Name = "ShopSelectedPage", _defaultValue = 0 });
        Resources.Register(CurrentCasePath, () => new CaseVariable { Name = "CurrentSelectedCase" });
        Resources.Register(OpenShopPath, () => new UIVoidEventChannel { Name = "OpenShopScreen" });
        Resources.Register(OpenCurrenciesPath, () => new VoidEventChannel { Name = "OpenShopCurrencies" });
        Resources.Register(OpenPreviewPath, () => new UIVoidEventChannel { Name = "OpenCasePreviewScreen" });
        Resources.Register(OpenCaseScreenPath, () => new UIVoidEventChannel { Name = "OpenCaseOpenScreen" });
        Resources.Register(SkinCasePath, BuildSkinCase);
        Resources.Register(ConfigPath, BuildConfig);
        Resources.Register(GemPackPath, () => new CurrencyExchange
        {
            Name = "CoinsForGemPack",
            sourceDefinition = ObbyAssets.Coins,
            sourceAmount = GemPackCoins,
            targetDefinition = ObbyAssets.Gems,
            targetAmount = GemPackGems,
        });
        Resources.Register(PunchSoundPath, () => AudioSynth.Tone("CasePunch", 180f, 0.09f, 0.45f, AudioWaveform.Square, endHz: 90f));
        Resources.Register(RevealSoundPath, () => AudioSynth.Tone("CaseReveal", 520f, 0.45f, 0.4f, AudioWaveform.Sine, endHz: 1040f));
        CaseScreens.Register();
        Resources.Register(FramePoolPath, () => new UICaseItemFramePool { Name = "CaseItemFramePool", template = Templates.Get(CaseScreens.ItemFrameName), maxSize = 24, defaultCapacity = 16 });
        ShopScreens.Register();
        var terms = TermLocalization.Current;
        terms.SetTranslation("English", CaseNameTerm, "Skin Case");
        terms.SetTranslation("Russian", CaseNameTerm, "Кейс скинов");
        terms.SetTranslation("English", CaseCountTerm, "owned");
        terms.SetTranslation("Russian", CaseCountTerm, "есть");
    }

    public static SkinCase SkinCase => Resources.Load<SkinCase>(SkinCasePath);

    public static ShopConfig Config => Resources.Load<ShopConfig>(ConfigPath);

    public static IntVariable SelectedPage => Resources.Load<IntVariable>(SelectedPagePath);

    public static CaseVariable CurrentCase => Resources.Load<CaseVariable>(CurrentCasePath);

    public static UICaseItemFramePool FramePool => Resources.Load<UICaseItemFramePool>(FramePoolPath);

    public static T Channel<T>(string path) where T : ConfigAsset => Resources.Load<T>(path);

    public static CurrencyDefinition Currency(bool coins) => coins ? ObbyAssets.Coins : ObbyAssets.Gems;

    private static SkinCase BuildSkinCase()
    {
        var skinCase = new SkinCase
        {
            Name = SkinCaseName,
            caseName = CaseNameTerm,
            Price = CasePrice,
            Icon = Sprite.Rounded(18f, "SkinCase"),
            AvailableCount = Resources.Load<IntVariable>(CaseCountPath),
        };
        skinCase.randomRarityList.AddRange(Script);
        foreach (var (rarity, weight) in Weights)
            skinCase.chancesMap[rarity] = weight;
        foreach (var id in CaseSkins)
            skinCase.SkinList.Add(ObbySkinAssets.FindSkin(id));
        var coinIcon = PayoutIcon("CaseCoins", ObbyAssets.CoinColor, diamond: false);
        var gemIcon = PayoutIcon("CaseGems", ObbyAssets.GemColor, diamond: true);
        foreach (var pair in Payouts)
        {
            var currency = Currency(pair.Value.Coins);
            var icon = pair.Value.Coins ? coinIcon : gemIcon;
            skinCase.rarityCurrencyMap[pair.Key] = new SkinCaseCurrencyItem { Definition = currency, Icon = icon, Count = pair.Value.Amount };
        }
        return skinCase;
    }

    // The currency icons are white shapes tinted where they are shown; the case's frames show their icons
    // untinted, so a payout carries its own colours: a coin disc or a gem, each with a darker rim.
    private static Sprite PayoutIcon(string name, Color color, bool diamond)
    {
        const int size = 48;
        var texture = new Texture2D(size, size) { FilterMode = FilterMode.Bilinear };
        var rim = new Color(color.R * 0.6f, color.G * 0.6f, color.B * 0.6f, 1f);
        const float c = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = MathF.Abs(x + 0.5f - c), dy = MathF.Abs(y + 0.5f - c);
                float d = diamond ? dx + dy : MathF.Sqrt(dx * dx + dy * dy);
                texture.SetPixel(x, y, d <= 17f ? color with { A = 1f } : d <= 21f ? rim : Color.Clear);
            }
        }
        texture.Apply();
        return new Sprite(name) { Texture = texture };
    }

    private static ShopConfig BuildConfig()
    {
        var config = new ShopConfig { Name = "ShopConfig" };
        foreach (var pair in RandomSkinPrices)
        {
            config.randomSkinCurrencyMap[pair.Key] = Currency(pair.Value.Coins);
            config.randomSkinPriceMap[pair.Key] = pair.Value.Price;
        }
        return config;
    }
}
