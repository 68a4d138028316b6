using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Cosmetics;
using Game.Cosmetics.Boosters;
using RewardedBooster = Game.Cosmetics.RewardedBooster;
using Timer = BrantelFramework.Timer;

namespace Game.Content;

/// <summary>
/// The rewarded boosters of the parkour world and the library that lists them: MoveSpeed runs faster,
/// MoveBoost jumps higher, each for its timer's length once an advertisement is watched. They act through
/// modifiers on two counters of the parkour player's own (its walking and jump speeds), so the main game's
/// player tuning is left alone. Their timers are run by the timer service; they are not saved, since a
/// booster starts every run switched off.
/// </summary>
public static class RewardedBoosterAssets
{
    public const string Folder = "StaticData/RewardedBoosters";
    public const string TypesFolder = "Identifiers/BoosterTypes";
    public const string LibraryPath = Folder + "/BoostersLibrary";
    public const string CurrentPopupBoosterPath = Folder + "/CurrentPopupBooster";
    public const string OpenPopupChannelPath = Folder + "/OpenRewardedBoosterPopup";
    public const string SpeedCounterPath = Folder + "/ParkourSpeedCounter";
    public const string JumpCounterPath = Folder + "/ParkourJumpCounter";
    public const string MoveSpeed = nameof(BoosterTypeIdentifierMap.MoveSpeed);
    public const string MoveBoost = nameof(BoosterTypeIdentifierMap.MoveBoost);

    /// <summary>The parkour player's walking speed and jump speed (its movement's own tuning).</summary>
    public const float BaseMoveSpeed = 6f;
    public const float BaseJumpSpeed = 10f;

    /// <summary>Walking speed with MoveSpeed on, and jump speed with MoveBoost on, as multiples.</summary>
    public const float SpeedMultiplier = 1.6f;
    public const float JumpMultiplier = 1.3f;

    /// <summary>How long each booster lasts, in seconds of game time.</summary>
    public const float MoveSpeedSeconds = 30f;
    public const float MoveBoostSeconds = 30f;

    // Fixed identities, so the same modifier is found again to be removed whatever loaded it.
    private const string SpeedModifierGuid = "c4e0b7d2-6a1f-4b83-9e25-17f3a8d60b4c";
    private const string JumpModifierGuid = "2f9a61c8-d3b4-4e70-8a16-5b0c7e9d4f21";

    private static readonly (string Term, string English, string Russian, string Turkish)[] Texts =
    {
        (MoveSpeed + "_TITLE", "SPEED BOOST", "УСКОРЕНИЕ", "HIZ GÜCÜ"),
        (MoveSpeed + "_DESCRIPTION", "Run 60% faster for 30 seconds!", "Бегай на 60% быстрее 30 секунд!", "30 saniye boyunca %60 daha hızlı koş!"),
        (MoveSpeed + "_SHORT", "SPEED", "СКОРОСТЬ", "HIZ"),
        (MoveBoost + "_TITLE", "JUMP BOOST", "СУПЕРПРЫЖОК", "ZIPLAMA GÜCÜ"),
        (MoveBoost + "_DESCRIPTION", "Jump much higher for 30 seconds!", "Прыгай гораздо выше 30 секунд!", "30 saniye boyunca çok daha yükseğe zıpla!"),
        (MoveBoost + "_SHORT", "JUMP", "ПРЫЖОК", "ZIPLAMA"),
    };

    public static void Register()
    {
        foreach (var name in new[] { MoveSpeed, MoveBoost })
            Resources.Register(TypesFolder + "/" + name, () => new BoosterTypeIdentifier { Name = name });
        Resources.Register(CurrentPopupBoosterPath, () => new RewardedBoosterVariable { Name = "CurrentPopupBooster" });
        Resources.Register(OpenPopupChannelPath, () => new UIVoidEventChannel { Name = "OpenRewardedBoosterPopup" });
        Counter(SpeedCounterPath, "ParkourSpeedCounter", BaseMoveSpeed);
        Counter(JumpCounterPath, "ParkourJumpCounter", BaseJumpSpeed);
        Resources.Register(TimerPath(MoveSpeed), () => BoosterTimer(MoveSpeed, MoveSpeedSeconds));
        Resources.Register(TimerPath(MoveBoost), () => BoosterTimer(MoveBoost, MoveBoostSeconds));
        Resources.Register(BoosterPath(MoveSpeed), () => Build(MoveSpeed, "arrow_right", SpeedCounterPath, SpeedModifierGuid, SpeedMultiplier));
        Resources.Register(BoosterPath(MoveBoost), () => Build(MoveBoost, "arrow_up", JumpCounterPath, JumpModifierGuid, JumpMultiplier));
        Resources.Register(LibraryPath, () =>
        {
            var library = new BoostersLibrary { Name = "BoostersLibrary" };
            library.boostersDb.Add(Load(MoveSpeed));
            library.boostersDb.Add(Load(MoveBoost));
            return library;
        });
        var terms = TermLocalization.Current;
        foreach (var text in Texts)
        {
            terms.SetTranslation("English", text.Term, text.English);
            terms.SetTranslation("Russian", text.Term, text.Russian);
            terms.SetTranslation("Turkish", text.Term, text.Turkish);
        }
    }

    public static BoostersLibrary Library => Resources.Load<BoostersLibrary>(LibraryPath);

    public static RewardedBooster Load(string name) => Resources.Load<RewardedBooster>(BoosterPath(name));

    public static FloatModifiableCounter SpeedCounter => Resources.Load<FloatModifiableCounter>(SpeedCounterPath);

    public static FloatModifiableCounter JumpCounter => Resources.Load<FloatModifiableCounter>(JumpCounterPath);

    /// <summary>The boosters' timers, for the timer service to run.</summary>
    public static Timer[] Timers() => new[] { Resources.Load<Timer>(TimerPath(MoveSpeed)), Resources.Load<Timer>(TimerPath(MoveBoost)) };

    public static string BoosterPath(string name) => Folder + "/" + name + "Booster";

    public static string TimerPath(string name) => Folder + "/Timers/" + name + "BoosterTimer";

    private static void Counter(string path, string name, float value)
    {
        var baseName = name + "Base";
        Resources.Register(path + "Base", () => new FloatVariable { Name = baseName, _defaultValue = value });
        Resources.Register(path, () => new FloatModifiableCounter { Name = name, baseValueVariable = Resources.Load<FloatVariable>(path + "Base") });
    }

    private static Timer BoosterTimer(string name, float seconds)
    {
        var timer = ConfigAsset.Create<Timer>(name + "BoosterTimer");
        timer.mode = TimerMode.ONLINE;
        timer.saving = false;
        timer.defaultCooldown = seconds;
        timer.cooldown = seconds;
        // Short steps, so the HUD bar runs down smoothly.
        timer.refreshCooldown = 0.1f;
        return timer;
    }

    private static RewardedBooster Build(string name, string icon, string counterPath, string guid, float multiplier)
    {
        var counter = Resources.Load<FloatModifiableCounter>(counterPath);
        var modifier = BoosterAssets.Multiplier(name, guid, multiplier);
        var booster = ConfigAsset.Create<RewardedBooster>(name + "Booster");
        booster.type = Resources.Load<BoosterTypeIdentifier>(TypesFolder + "/" + name);
        booster.timer = Resources.Load<Timer>(TimerPath(name));
        booster.icon = Sprite.Icon(icon);
        booster.currentPopupBooster = Resources.Load<RewardedBoosterVariable>(CurrentPopupBoosterPath);
        booster.openPopupEvent = Resources.Load<UIVoidEventChannel>(OpenPopupChannelPath);
        booster.title = name + "_TITLE";
        booster.description = name + "_DESCRIPTION";
        booster.shortDescription = name + "_SHORT";
        booster.onBoosterStartActions.Add(BoosterAssets.Modify(name + "Add", counter, modifier, true));
        booster.onBoosterEndActions.Add(BoosterAssets.Modify(name + "Remove", counter, modifier, false));
        return booster;
    }
}
