/*
 * Registers the assets that the two colour races share as factories under string paths, and hands
 * them back by the same paths. Register has to run before Load, PaletteAsset or Playlist is used,
 * since those only look a path up. Managers, bots and HUD are tied together by loading the same
 * name, so the text of a constant is the contract between whoever writes a value and whoever reads
 * it. Tunes take a longer route: MakeTunes wraps each one in a Lazy, Register puts a clip factory
 * over it, and the notes are rendered when a factory first asks for the samples.
 */
using System.Reflection;
using BrantelFramework;
using Engine;
using Game.Modes.ColorTower;

namespace Game.Content;

/// <summary>
/// What the two colour races share and tune: the four-colour palette, the channels and variables the
/// managers, bots, counters and screens meet on, the tower's tunables and the bots' float variables by
/// difficulty, the bot names and the three race tunes.
/// </summary>
public static class ColorRaceAssets
{
    /// <summary>
    /// Load, Channel and Variable put this prefix on themselves, so callers pass the bare constant:
    /// NextColorIndex ends up at "ColorTower/NextColorIndex".
    /// </summary>
    public const string Folder = "ColorTower";
    public const string PalettePath = Folder + "/ColorsData";
    public const string MusicFolder = "Audio/Music/ColorRace";
    /// <summary>
    /// Has to equal the embedded resource's name to the letter, because the manifest lookup in
    /// BotNames is case-sensitive.
    /// </summary>
    public const string NamesResource = "ColorTowerBotNames";

    // The cycle and the ranking, shared by whichever race is loaded.
    public const string NextColorIndex = "NextColorIndex";
    public const string IsWaitingPaused = "IsWaitingPaused";
    public const string LevelTimer = "ColorLevelTimer";
    public const string PlayerHeight = "ColorPlayerHeight";
    public const string PlayerPosition = "ColorPlayerPosition";
    public const string MaxY = "ColorNavMaxY";
    public const string SpawnedBots = "ColorSpawnedBots";
    public const string TotalPlayers = "ColorTotalPlayers";

    // The tower.
    public const string TowerSteps = "TowerStepsCount";
    public const string TowerPlayerSpawnIndex = "TowerPlayerSpawnIndex";
    public const string TowerPlayer = "ColorTowerPlayerTransform";
    public const string TowerEasyBots = "TowerEasyBotsCount";
    public const string TowerMediumBots = "TowerMediumBotsCount";
    public const string TowerHardBots = "TowerHardBotsCount";
    public const string TowerCoinSpacing = "TowerCoinSpacing";
    public const string TowerWaitingDuration = "TowerWaitingForRemoveBlockDuration";
    /// <summary>
    /// Registered as an int, while the field's FinishElapsed is a float. The HUD therefore has a
    /// slot for each kind, and a Load must ask for the matching type.
    /// </summary>
    public const string TowerElapsed = "TowerElapsedTimeToRemoveBlock";
    public const string TowerPauseDuration = "TowerGameplayPauseDuration";
    public const string OnBotSpawnStarted = "OnColorBotSpawnStarted";
    public const string OnGameWaitingStarted = "OnColorGameWaitingStarted";
    public const string OnGameStarted = "OnColorGameStarted";
    public const string ShowBotsPopup = "ShowColorBotsPopup";
    public const string CloseBotsPopup = "CloseColorBotsPopup";
    public const string TowerPlayerEntered = "OnColorTowerPlayerEntered";

    // The straight field.
    public const string FinishElapsed = "FinishElapsedTimeToRemoveBlock";
    public const string FinishedBots = "ColorFinishedBots";
    public const string PlayerFinishPosition = "ColorPlayerFinishPosition";
    public const string FinishPlayerEntered = "OnColorFinishPlayerEntered";
    public const string ShowTimerPopup = "ShowColorTimerPopup";
    public const string ClosePopup = "CloseColorPopup";
    public const string PlayerLosed = "OnColorPlayerLosed";
    public const string ShowLosePopup = "ShowColorLosePopup";

    /// <summary>
    /// The order matters: BuildPalette copies it index for index, so 0 is red, 1 blue, 2 green and
    /// 3 yellow in ColorsDataSO.colors.
    /// </summary>
    public static readonly (string Name, Color Color)[] Palette =
    {
        ("Red", Color.FromHex("#E63946")),
        ("Blue", Color.FromHex("#3A86FF")),
        ("Green", Color.FromHex("#2EC4B6")),
        ("Yellow", Color.FromHex("#FFD166")),
    };

    /// <summary>A tower bot's tunables by difficulty: seconds it wants before a drop, speed, erring and pressing-on chances.</summary>
    public static readonly (string Difficulty, float NeedTime, float Speed, float WrongColor, float ContinueMoving)[] TowerBots =
    {
        ("Easy", 3.5f, 2.2f, 0.35f, 0.45f),
        ("Medium", 4f, 2.6f, 0.2f, 0.25f),
        ("Hard", 4.5f, 3f, 0.05f, 0.1f),
    };

    /// <summary>
    /// This and the constants below are only the starting values of the tower's variables, handed
    /// over in Register. The three bot counts add up to 19.
    /// </summary>
    public const int TowerStepCount = 54;
    public const int WaitingSeconds = 6;
    public const float PauseSeconds = 2f;
    public const int EasyBots = 8;
    public const int MediumBots = 6;
    public const int HardBots = 5;

    private const int R = MusicSynth.Rest;

    /// <summary>
    /// Each Lead holds 32 entries and each Bass 8, so there are four lead entries to one bass
    /// entry. Keep that ratio when editing a tune. The order of the rows is the playlist order, and
    /// each Name is also the last part of the clip's path.
    /// </summary>
    private static readonly (string Name, float Bpm, float Root, int[] Lead, int[] Bass)[] Tunes =
    {
        ("ColorRaceOne", 132f, 261.63f,
            new[] { 0, 4, 7, 12, 7, 4, 0, R, 2, 5, 9, 14, 9, 5, 2, R, 4, 7, 11, 16, 11, 7, 4, R, 5, 9, 12, 9, 7, 4, 2, R },
            new[] { 0, 0, 2, 2, 4, 4, 5, 7 }),
        ("ColorRaceTwo", 120f, 220f,
            new[] { 7, R, 5, 7, 9, R, 7, 5, 4, R, 2, 4, 5, R, 4, 2, 0, 2, 4, 7, 9, 7, 4, 2, 0, R, 0, R, 7, R, R, R },
            new[] { 0, 0, 5, 5, 3, 3, 7, 7 }),
        ("ColorRaceThree", 144f, 293.66f,
            new[] { 0, 0, 7, 7, 9, 9, 7, R, 5, 5, 4, 4, 2, 2, 0, R, 7, 7, 5, 5, 4, 4, 2, R, 7, 7, 5, 5, 4, 4, 2, R },
            new[] { 0, 0, 5, 0, 7, 5, 0, 7 }),
    };

    /// <summary>
    /// Must stay below Tunes. Static fields are initialised from top to bottom, and MakeTunes reads
    /// Tunes, which would still be null if this line came first.
    /// </summary>
    private static readonly Lazy<float[]>[] TuneSamples = MakeTunes();

    /// <summary>
    /// Fills the registry for both races at once, whichever is loaded later. Each call stores a
    /// factory, so an asset with a new name needs a line here before Load can find it.
    /// </summary>
    public static void Register()
    {
        Variable<IntVariable, int>(NextColorIndex, 0);
        Variable<BoolVariable, bool>(IsWaitingPaused, false);
        Variable<FloatVariable, float>(LevelTimer, 0f);
        Variable<IntVariable, int>(PlayerHeight, -1);
        // Together with TotalPlayers, also 1 by default, this makes the place counter start from
        // "1 / 1", the player alone in the race.
        Variable<IntVariable, int>(PlayerPosition, 1);
        Variable<IntVariable, int>(MaxY, 0);
        Variable<IntVariable, int>(SpawnedBots, 0);
        Variable<IntVariable, int>(TotalPlayers, 1);

        Variable<IntVariable, int>(TowerSteps, TowerStepCount);
        Variable<IntVariable, int>(TowerPlayerSpawnIndex, 0);
        // There is no player to point to at registration, so a reader has to expect null until a
        // race sets the transform.
        Variable<TransformVariable, Transform>(TowerPlayer, null);
        Variable<IntVariable, int>(TowerEasyBots, EasyBots);
        Variable<IntVariable, int>(TowerMediumBots, MediumBots);
        Variable<IntVariable, int>(TowerHardBots, HardBots);
        Variable<IntVariable, int>(TowerCoinSpacing, 0);
        Variable<IntVariable, int>(TowerWaitingDuration, WaitingSeconds);
        Variable<IntVariable, int>(TowerElapsed, 0);
        Variable<FloatVariable, float>(TowerPauseDuration, PauseSeconds);
        // Four float variables for each difficulty, twelve in all. BuildTowerBot repeats the four
        // suffixes as literals, so renaming one here means renaming it there. The field bots do
        // not read these: their numbers come from ColorRaceTemplates.Difficulties, and a change
        // meant for both races goes in both tables.
        foreach (var bot in TowerBots)
        {
            Variable<FloatVariable, float>(BotVariable(bot.Difficulty, "NeedTimeForColor"), bot.NeedTime);
            Variable<FloatVariable, float>(BotVariable(bot.Difficulty, "Speed"), bot.Speed);
            Variable<FloatVariable, float>(BotVariable(bot.Difficulty, "WrongColorChance"), bot.WrongColor);
            Variable<FloatVariable, float>(BotVariable(bot.Difficulty, "ContinueMovingChance"), bot.ContinueMoving);
        }
        Channel<VoidEventChannel>(OnBotSpawnStarted);
        Channel<VoidEventChannel>(OnGameWaitingStarted);
        Channel<VoidEventChannel>(OnGameStarted);
        Channel<UIVoidEventChannel>(ShowBotsPopup);
        Channel<UIVoidEventChannel>(CloseBotsPopup);
        Channel<VoidEventChannel>(TowerPlayerEntered);

        Variable<FloatVariable, float>(FinishElapsed, 0f);
        Variable<IntVariable, int>(FinishedBots, 0);
        Variable<IntVariable, int>(PlayerFinishPosition, 1);
        Channel<VoidEventChannel>(FinishPlayerEntered);
        Channel<UIVoidEventChannel>(ShowTimerPopup);
        Channel<UIVoidEventChannel>(ClosePopup);
        Channel<VoidEventChannel>(PlayerLosed);
        Channel<UIVoidEventChannel>(ShowLosePopup);

        Resources.Register(PalettePath, BuildPalette);
        for (int i = 0; i < Tunes.Length; i++)
        {
            // Copied into locals for the lambda's sake. A for loop has a single i shared by all
            // its closures, so a factory run after the loop would see i at 3, past the end of the
            // arrays.
            var samples = TuneSamples[i];
            var name = Tunes[i].Name;
            Resources.Register(MusicFolder + "/" + name, () => AudioClip.Create(name, samples.Value, 1, AudioSynth.SampleRate));
        }

        // The builders registered from here on load the channels and variables above by name, so
        // the assets go in first.
        ColorRaceTemplates.Register();
        ColorRaceUi.Register();
        ColorTowerScene.Register();
        ColorFinishScene.Register();
    }

    /// <summary>
    /// T should be the type the name was registered with, for example IntVariable for
    /// NextColorIndex.
    /// </summary>
    public static T Load<T>(string name) where T : ConfigAsset => Resources.Load<T>(Folder + "/" + name);

    /// <summary>
    /// "Easy" and "Speed" give "ColorBotEasySpeed". Registration and lookup both go through here,
    /// so the pattern can change in this one place.
    /// </summary>
    public static string BotVariable(string difficulty, string tunable) => "ColorBot" + difficulty + tunable;

    public static ColorsDataSO PaletteAsset => Resources.Load<ColorsDataSO>(PalettePath);

    /// <summary>The three race tunes, in playlist order.</summary>
    public static List<AudioClip> Playlist()
    {
        // Loading a clip runs its factory if need be, and that renders the tune when its samples
        // have not been asked for before. The first call can therefore cost far more than later
        // ones.
        var list = new List<AudioClip>(Tunes.Length);
        foreach (var tune in Tunes)
            list.Add(Resources.Load<AudioClip>(MusicFolder + "/" + tune.Name));
        return list;
    }

    /// <summary>The names file shipped with the game, one bot name a line.</summary>
    public static string BotNames()
    {
        // The stream is null when no resource has that name. That case is logged and gives an
        // empty string, so callers get text without names and never null. Splitting into lines is
        // left to the caller.
        using var stream = typeof(ColorRaceAssets).Assembly.GetManifestResourceStream(NamesResource);
        if (stream == null)
        {
            Log.Error("[ColorRaceAssets] The bot names file is missing from the build");
            return string.Empty;
        }
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Gives each palette entry a material of its own, named after the colour, such as "BlockRed".
    /// The plain colour and the material's colour come from the same entry, so a swatch and a block
    /// of one index match.
    /// </summary>
    private static ColorsDataSO BuildPalette()
    {
        var palette = new ColorsDataSO { Name = "ColorsData", colors = new ColorData[Palette.Length] };
        for (int i = 0; i < Palette.Length; i++)
        {
            palette.colors[i] = new ColorData
            {
                color = Palette[i].Color,
                material = new Material { Name = "Block" + Palette[i].Name, Color = Palette[i].Color },
            };
        }
        return palette;
    }

    /// <summary>
    /// Only prepares the work. Each Lazy renders on its first Value and keeps the array, so a clip
    /// that is created again reuses the same samples.
    /// </summary>
    private static Lazy<float[]>[] MakeTunes()
    {
        var tunes = new Lazy<float[]>[Tunes.Length];
        for (int i = 0; i < Tunes.Length; i++)
        {
            var tune = Tunes[i];
            tunes[i] = new Lazy<float[]>(() => MusicSynth.Render(tune.Bpm, tune.Root, tune.Lead, tune.Bass));
        }
        return tunes;
    }

    /// <summary>
    /// The asset carries the bare name, while the registry key has the folder in front of it.
    /// </summary>
    private static void Channel<T>(string name) where T : ConfigAsset, new()
        => Resources.Register(Folder + "/" + name, () => new T { Name = name });

    /// <summary>
    /// The default is captured by the factory and set as the asset is built, so a variable made
    /// here starts with its _defaultValue in place.
    /// </summary>
    private static void Variable<T, TValue>(string name, TValue defaultValue) where T : ScriptableVariable<TValue>, new()
        => Resources.Register(Folder + "/" + name, () => new T { Name = name, _defaultValue = defaultValue });
}
