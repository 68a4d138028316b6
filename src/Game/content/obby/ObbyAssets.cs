/*
 * Registers the obby assets under resource paths, each with a factory that creates it. Register
 * goes from the bottom up: variables first, then the currencies that hold the balance variables,
 * then the actions and the condition that refer to those. Consumers fetch them through Gems,
 * Coins, LoadVariable or a path constant, so Register has to run before any of these is used.
 * Balances live in the variables; a currency definition only points at its own.
 */
using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.Content;

/// <summary>
/// The obby worlds' currencies and shared values: gems (the reward currency, paid by coins and the
/// level-end popup) and coins, each with its icon, frame colour and saving balance. Saving variables keep
/// their value in the save file under the asset's name, so those names are save keys: never rename them.
/// </summary>
public static class ObbyAssets
{
    public const string Folder = "Obby";
    public const string GemsPath = Folder + "/Currencies/Gems";
    public const string CoinsPath = Folder + "/Currencies/Coins";

    /// <summary>
    /// These are bare asset names, not paths. LoadVariable and Variable put the folder in front, so
    /// this one resolves to "Obby/Variables/GemsAmountVariable"; Resources.Load needs that full
    /// form.
    /// </summary>
    public const string GemsBalance = "GemsAmountVariable";
    public const string CoinsBalance = "CoinsAmountVariable";
    public const string PlayerPosition = "ObbyPlayerPositionVariable";
    public const string PlayerTransform = "ObbyPlayerTransformVariable";
    public const string LevelTime = "ObbyLevelTimeVariable";
    public const string CameraDistance = "ObbyCameraDistanceVariable";
    public const string PopupShown = "ObbyPopupShownVariable";
    public const string ShortcutAdded = "ObbyShortcutAddedVariable";

    public const string AddCoinsPath = Folder + "/Actions/AddCoins";
    public const string CoinsForGemPath = Folder + "/Actions/CoinsForGem";
    public const string PrivacyLinkPath = Folder + "/Actions/OpenPrivacyLink";
    public const string ShortcutPath = Folder + "/Actions/Shortcut";
    public const string CanAddShortcutPath = Folder + "/Conditions/CanAddShortcut";

    /// <summary>
    /// Also tints the gem parts of the coin, the flying gem, the popup's reward and the buy
    /// button's icon, so a change here reaches all of those.
    /// </summary>
    public static readonly Color GemColor = new(0.3f, 0.85f, 0.95f);
    public static readonly Color CoinColor = new(0.98f, 0.78f, 0.2f);

    /// <summary>Coins one purchase on the buy button gives, and its price in gems.</summary>
    public const int CoinsPerPurchase = 10;
    /// <summary>
    /// Keep this above what the exchange pays back for one purchase. Now 3 gems buy 10 coins, and
    /// 10 coins trade back for 1 gem, a loss of 2; at a price below 1 the round trip would create
    /// gems.
    /// </summary>
    public const int CoinsPriceInGems = 3;

    /// <summary>Coins traded for one gem by the exchange.</summary>
    public const int CoinsPerGem = 10;

    public static void Register()
    {
        Variable<IntVariable, int>(GemsBalance, 0, saving: true);
        Variable<IntVariable, int>(CoinsBalance, 0, saving: true);
        // Not saved, so a new run starts from the default: first place, a valid place even before
        // a finish has set one.
        Variable<IntVariable, int>(PlayerPosition, 1);
        Variable<TransformVariable, Transform>(PlayerTransform, null);
        Variable<FloatVariable, float>(LevelTime, 0f);
        Variable<FloatVariable, float>(CameraDistance, 6f);
        Variable<BoolVariable, bool>(PopupShown, false);
        // Saved like the two balances, so CanAddShortcut can still see the flag in a later run.
        Variable<BoolVariable, bool>(ShortcutAdded, false, saving: true);

        Resources.Register(GemsPath, () => new CurrencyDefinition
        {
            Name = "Gems",
            icon = Sprite.Icon("star"),
            playerAmount = LoadVariable<IntVariable>(GemsBalance),
            backgroundColor = GemColor,
        });
        Resources.Register(CoinsPath, () => new CurrencyDefinition
        {
            Name = "Coins",
            icon = Sprite.Icon("circle"),
            playerAmount = LoadVariable<IntVariable>(CoinsBalance),
            backgroundColor = CoinColor,
        });
        Resources.Register(AddCoinsPath, () => new AddCurrencyScriptableAction
        {
            Name = "AddCoins",
            definition = Resources.Load<CurrencyDefinition>(CoinsPath),
            value = CoinsPerPurchase,
        });
        // One trade takes CoinsPerGem coins, now 10, as the source and gives 1 gem as the target.
        Resources.Register(CoinsForGemPath, () => new CurrencyExchange
        {
            Name = "CoinsForGem",
            sourceDefinition = Resources.Load<CurrencyDefinition>(CoinsPath),
            sourceAmount = CoinsPerGem,
            targetDefinition = Resources.Load<CurrencyDefinition>(GemsPath),
            targetAmount = 1,
        });
        Resources.Register(PrivacyLinkPath, () => new Game.Cosmetics.Obby.OpenURLAction { Name = "OpenPrivacyLink", value = "https://example.com/privacy" });
        Resources.Register(CanAddShortcutPath, () => new Game.Cosmetics.Obby.CanAddShortcutCondition
        {
            Name = "CanAddShortcut",
            isShortcutAdded = LoadVariable<BoolVariable>(ShortcutAdded),
        });
        Resources.Register(ShortcutPath, () => new Game.Cosmetics.Obby.ShortcutAction { Name = "Shortcut" });
    }

    public static CurrencyDefinition Gems => Resources.Load<CurrencyDefinition>(GemsPath);

    public static CurrencyDefinition Coins => Resources.Load<CurrencyDefinition>(CoinsPath);

    /// <summary>
    /// T has to be the type the name was registered with, for example IntVariable for GemsBalance.
    /// </summary>
    public static T LoadVariable<T>(string name) where T : ConfigAsset => Resources.Load<T>(Folder + "/Variables/" + name);

    /// <summary>
    /// The TValue constraint ties the default to the variable's type, so an int default cannot go
    /// to a BoolVariable. Saving is off unless asked for, so a new variable that must outlive the
    /// run has to pass saving: true.
    /// </summary>
    private static void Variable<T, TValue>(string name, TValue defaultValue, bool saving = false) where T : ScriptableVariable<TValue>, new()
        => Resources.Register(Folder + "/Variables/" + name, () => new T { Name = name, _defaultValue = defaultValue, saving = saving });
}
