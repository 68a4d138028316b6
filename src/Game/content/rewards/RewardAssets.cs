/*
 * Registers the assets behind timed gifts and the prize wheel, and gives typed access to them.
 * Register stores factories by path, and those factories load one another through the same paths,
 * so timers, rewards and the chain are joined by path instead of by static fields. Position is the
 * link between the tables: an index into Chain picks a gift's name and timer, and an index into
 * Pieces picks a wheel prize and its weight. Register ends by registering the screens, which read
 * these assets when they are built.
 */
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Cosmetics;
using Game.Cosmetics.Rewards;
using Game.Cosmetics.Rewards.Obby;
using Reward = Game.Cosmetics.Reward;
using Game.Cosmetics.Skins;
using Timer = BrantelFramework.Timer;

namespace Game.Content;

/// <summary>
/// The playtime chain (five rewards on short timers: coins, a random funny skin, the wings, gems and a
/// one-time bag of coins that a smaller bag replaces once claimed), the prize wheel's eight pieces with the
/// script of a player's first two spins, the wheel's two cooldowns and its tick.
/// </summary>
public static class RewardAssets
{
    public const string Folder = "Rewards";
    public const string DataPath = Folder + "/PlaytimeRewardsData";
    public const string NextRewardPath = Folder + "/NextPlaytimeReward";
    public const string AvailableCountPath = Folder + "/AvailablePlaytimeRewards";
    public const string EndNextActionPath = Folder + "/EndNextPlaytimeReward";
    public const string RouletteTimerPath = Folder + "/RouletteTimer";
    public const string RoulettePopupTimerPath = Folder + "/RoulettePopupTimer";
    public const string SpinEndChannelPath = Folder + "/OnRouletteSpinEnd";
    public const string PopupSpinEndChannelPath = Folder + "/OnRoulettePopupSpinEnd";
    public const string TickPath = Folder + "/WheelTick";

    /// <summary>
    /// Looked up in the obby skin catalogue when the chain is built, so it must match a skin id
    /// there.
    /// </summary>
    public const string WingsId = "obby_back_wings";
    /// <summary>
    /// Kept equal to the length of Pieces by hand; the loops below read Pieces.Length instead.
    /// </summary>
    public const int PieceCount = 8;
    public const int RouletteCooldown = 120;
    /// <summary>
    /// In seconds, like RouletteCooldown. The popup's "A free spin every 30 s" text is made from
    /// this value, so the two cannot drift apart.
    /// </summary>
    public const int PopupCooldown = 30;

    /// <summary>The chain in order: asset name, unlock seconds.</summary>
    public static readonly (string Name, int Seconds)[] Chain =
    {
        ("PlaytimeCoins", 20), ("PlaytimeFunnySkin", 40), ("PlaytimeWings", 60), ("PlaytimeGems", 90), ("PlaytimeCoinBag", 120),
    };

    public const int FirstCoins = 50;
    public const int ChainGems = 5;
    public const int CoinBag = 500;
    public const int CoinBagReplacer = 150;

    /// <summary>The wheel's pieces in order: currency (true: coins), amount, chance; the last is a rare obby skin.</summary>
    public static readonly (bool Coins, int Amount, float Chance)[] Pieces =
    {
        (true, 10, 100f), (true, 25, 80f), (false, 1, 60f), (true, 100, 20f),
        (true, 50, 50f), (false, 3, 30f), (true, 250, 5f), (false, 0, 5f),
    };

    /// <summary>
    /// Index of the skin entry in Pieces. Only the chance of that entry is used; its currency flag
    /// and its amount of 0 are ignored because PieceReward tests the index first.
    /// </summary>
    public const int SkinPiece = 7;

    /// <summary>The pieces a player's first two spins ever land on.</summary>
    public static readonly int[] Script = { 3, 1 };

    /// <summary>
    /// The timers are registered before the chain that loads them, and the chain before the action
    /// that loads it, so a factory finds what it needs whenever it is run.
    /// </summary>
    public static void Register()
    {
        Resources.Register(NextRewardPath, () => new PlaytimeRewardVariable { Name = "NextPlaytimeReward" });
        Resources.Register(AvailableCountPath, () => new IntVariable { Name = "AvailablePlaytimeRewards", _defaultValue = 0 });
        Resources.Register(SpinEndChannelPath, () => new VoidEventChannel { Name = "OnRouletteSpinEnd" });
        Resources.Register(PopupSpinEndChannelPath, () => new VoidEventChannel { Name = "OnRoulettePopupSpinEnd" });
        Resources.Register(RouletteTimerPath, () => Cooldown("RouletteTimer", RouletteCooldown, startOnAwake: true));
        Resources.Register(RoulettePopupTimerPath, () => Cooldown("RoulettePopupTimer", PopupCooldown, startOnAwake: true));
        for (int i = 0; i < Chain.Length; i++)
        {
            // Declared inside the loop body, so each timer factory captures its own name and
            // seconds.
            var (name, seconds) = Chain[i];
            Resources.Register(TimerPath(i), () => Cooldown(name + "Timer", seconds, startOnAwake: false));
        }
        Resources.Register(DataPath, BuildChain);
        Resources.Register(EndNextActionPath, () => new EndNextPlaytimeRewardAction { Name = "EndNextPlaytimeReward", data = Data });
        Resources.Register(TickPath, () => AudioSynth.Tone("WheelTick", 1900f, 0.025f, 0.35f, AudioWaveform.Square));
        for (int i = 0; i < Pieces.Length; i++)
        {
            // The copy is needed because a for loop has a single variable shared by all closures.
            // A factory that captured i and ran after the loop would see 8, which is past the last
            // piece.
            int index = i;
            Resources.Register(PiecePath(i), () => PieceReward(index));
        }
        RewardScreens.Register();
    }

    /// <summary>
    /// This and the accessors below look the asset up by path at each read, so they are of use only
    /// after Register.
    /// </summary>
    public static PlaytimeRewardsData Data => Resources.Load<PlaytimeRewardsData>(DataPath);

    public static PlaytimeRewardVariable NextReward => Resources.Load<PlaytimeRewardVariable>(NextRewardPath);

    public static Timer RouletteTimer => Resources.Load<Timer>(RouletteTimerPath);

    public static Timer RoulettePopupTimer => Resources.Load<Timer>(RoulettePopupTimerPath);

    /// <summary>Every timer of the chain and the wheel, for the timer service to run and save.</summary>
    public static Timer[] Timers()
    {
        // The chain's timers fill slots 0 to 4, the wheel's takes 5 and the popup's 6. A timer
        // added elsewhere must be added here too, or it is missing from the returned set.
        var timers = new Timer[Chain.Length + 2];
        for (int i = 0; i < Chain.Length; i++)
            timers[i] = Resources.Load<Timer>(TimerPath(i));
        timers[Chain.Length] = RouletteTimer;
        timers[Chain.Length + 1] = RoulettePopupTimer;
        return timers;
    }

    /// <summary>A fresh set of the wheel's pieces: each wheel keeps its own running weights.</summary>
    public static WheelPiece[] WheelPieces()
    {
        var pieces = new WheelPiece[Pieces.Length];
        // Only the WheelPiece holders are created here; the rewards come from Resources by path.
        // The weight is copied into each holder, so a wheel that changes it does not alter the
        // Pieces table.
        for (int i = 0; i < Pieces.Length; i++)
            pieces[i] = new WheelPiece { reward = Resources.Load<Reward>(PiecePath(i)), Chance = Pieces[i].Chance };
        return pieces;
    }

    /// <summary>
    /// Index 0 gives "Rewards/Timers/PlaytimeCoinsTimer". An index outside Chain throws.
    /// </summary>
    public static string TimerPath(int index) => Folder + "/Timers/" + Chain[index].Name + "Timer";

    public static string PiecePath(int index) => Folder + "/Wheel/Piece" + index;

    /// <summary>
    /// Sets both the default and the current cooldown to the same length. The two wheel timers are
    /// created with startOnAwake true, the chain's timers with false.
    /// </summary>
    private static Timer Cooldown(string name, int seconds, bool startOnAwake)
    {
        var timer = ConfigAsset.Create<Timer>(name);
        timer.mode = TimerMode.OFFLINE;
        timer.saving = true;
        timer.defaultCooldown = seconds;
        timer.cooldown = seconds;
        timer.refreshCooldown = 1f;
        timer.StartOnAwake = startOnAwake;
        return timer;
    }

    private static Reward PieceReward(int index)
    {
        // Must come before the currency branch: the skin's table entry would otherwise become a
        // reward of 0 gems.
        if (index == SkinPiece)
        {
            return new RandomSkinReward
            {
                Name = "WheelPieceRareSkin",
                icon = Sprite.Icon("heart"),
                skinsData = ObbySkinAssets.Catalogue,
                rarity = Rarity.RARE,
                openReceivedScreen = Resources.Load<UIVoidEventChannel>(FunnySkinScreens.OpenObbyReceivedChannelPath),
                CountText = "SKIN",
                Rarity = Rarity.RARE,
            };
        }
        var (coins, amount, _) = Pieces[index];
        var currency = coins ? ObbyAssets.Coins : ObbyAssets.Gems;
        // Rarity is worked out from the amount, with gems ranked above coins. Coins of 100 and 250
        // are LEGENDARY, 50 is EPIC, 25 is RARE and 10 is COMMON. The gem pieces of 1 and 3 are
        // both EPIC, since gems fall below LEGENDARY only under 10 and never drop lower than EPIC.
        return new CurrencyReward
        {
            Name = "WheelPiece" + index + (coins ? "Coins" : "Gems"),
            icon = currency.icon,
            currency = currency,
            amount = amount,
            CountText = amount.ToString(),
            Rarity = amount >= 100 || (!coins && amount >= 10) ? Rarity.LEGENDARY : amount >= 50 || !coins ? Rarity.EPIC : amount >= 25 ? Rarity.RARE : Rarity.COMMON,
        };
    }

    /// <summary>
    /// Builds the gifts in the order of Chain, the last argument of each Timed call being the
    /// gift's index there. The coin bag's replacer does not pass through Timed, which is why it
    /// sets its own name.
    /// </summary>
    private static PlaytimeRewardsData BuildChain()
    {
        var coins = ObbyAssets.Coins;
        var gems = ObbyAssets.Gems;
        // The skin's rarity is read from this result below, so the lookup has to succeed for the
        // chain to be built.
        var wings = ObbySkinAssets.FindSkin(WingsId);
        var rewards = new List<PlaytimeReward>
        {
            Timed(new CurrencyPlaytimeReward { icon = coins.icon, currency = coins, amount = FirstCoins, CountText = FirstCoins.ToString(), Rarity = Rarity.COMMON }, 0),
            Timed(new RandomSkinPlaytimeReward
            {
                skinsData = FunnySkinAssets.Catalogue,
                skinRarity = Rarity.RARE,
                icon = Sprite.Icon("star"),
                openReceivedScreen = Resources.Load<UIVoidEventChannel>(FunnySkinScreens.OpenReceivedChannelPath),
                CountText = "SKIN",
                Rarity = Rarity.RARE,
            }, 1),
            Timed(new SkinPlaytimeReward { skin = wings, CountText = "WINGS", Rarity = wings.rarity }, 2),
            Timed(new CurrencyPlaytimeReward { icon = gems.icon, currency = gems, amount = ChainGems, CountText = ChainGems.ToString(), Rarity = Rarity.EPIC }, 3),
            Timed(new CurrencyPlaytimeReward
            {
                icon = coins.icon, currency = coins, amount = CoinBag, CountText = CoinBag.ToString(), Rarity = Rarity.LEGENDARY, OneTime = true,
                Replacer = new CurrencyPlaytimeReward { Name = "PlaytimeCoinBagReplacer", icon = coins.icon, currency = coins, amount = CoinBagReplacer, CountText = CoinBagReplacer.ToString(), Rarity = Rarity.RARE },
            }, 4),
        };
        // NextReward is the same registered variable that the HUD's countdown and gift frame are
        // given, which is how they are tied to this chain.
        return new PlaytimeRewardsData { Name = "PlaytimeRewardsData", Rewards = rewards, NextReward = NextReward };
    }

    /// <summary>
    /// Changes the reward it is given and returns that same object, so it can wrap the
    /// construction. Name and timer come from the same index and therefore match.
    /// </summary>
    private static PlaytimeReward Timed(PlaytimeReward reward, int index)
    {
        reward.Name = Chain[index].Name;
        reward.unlockTimer = Resources.Load<Timer>(TimerPath(index));
        return reward;
    }
}
