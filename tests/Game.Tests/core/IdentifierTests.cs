/*
 * Pins the numeric ids that stand for names throughout the game. The first tests check the hash in
 * IndexGenerator against known values, against the constants classes and against a type's name.
 * The next ones check the map that leads from an id back to its name. The last ones check
 * identifier assets, which take their id from their name and are compared by it, whatever their
 * class.
 */
using System.Reflection;
using Engine;
using Game.Core;

namespace Game.Tests.Core;

/// <summary>
/// The table below pairs a name with its signed 32-bit id. Negative values are ordinary ids, such
/// as -1989103405 for ResetState, so a sign test cannot tell a missing id from a real one. Case
/// counts too: "a" gives 16731104 and "A" gives 14633920. A failing row means that ids stored in
/// data no longer match their names.
/// </summary>
public sealed class IdentifierTests : CoreTestBase
{
    // Ids the game and its data already rely on, so a change to the hash cannot slip through on names not yet in use.
    [Theory]
    [InlineData("a", 16731104)]
    [InlineData("A", 14633920)]
    [InlineData("BabyPhaseInProgressState", 1672228052)]
    [InlineData("BabyPhaseVictoryState", 7359261)]
    [InlineData("BackgroundMusicService", -1597623967)]
    [InlineData("BlackFizzel", -1192870676)]
    [InlineData("BlueTrail", 1679187701)]
    [InlineData("bongo_character", -798279760)]
    [InlineData("CameraLockService", -1789976768)]
    [InlineData("CatGrabEffectIdentifier", 1859140529)]
    [InlineData("ChangeFizzet", -223455813)]
    [InlineData("CharacterSelect", -869653357)]
    [InlineData("DaylightSkyBoxIdentifier", 1476482330)]
    [InlineData("ExitConfirm", -1169749923)]
    [InlineData("FakeLeaderboardService", -1684041673)]
    [InlineData("FogEffectIdentifier", -1434823470)]
    [InlineData("GameEffectMenu", 1900659958)]
    [InlineData("GameEffectServiceIdentifier", 1807685421)]
    [InlineData("GamePauseLockService", 908897635)]
    [InlineData("GestureServiceIdentifier", 1499475305)]
    [InlineData("grab_hook", 1699831176)]
    [InlineData("GravityEffectIdentifier", 1983533799)]
    [InlineData("GrayScaleEffectIdentifier", 1015358882)]
    [InlineData("GreenTrail", -2015265980)]
    [InlineData("HitGrabHookIdentifier", -346186625)]
    [InlineData("HUDHidedService", -1008662942)]
    [InlineData("InDevelopment", 996240132)]
    [InlineData("InitServicesState", -1620651848)]
    [InlineData("InternetConnectionService", 1422822126)]
    [InlineData("InterstitialAdsService", -1788696754)]
    [InlineData("LoadBabyPhaseState", 216821809)]
    [InlineData("LoadLevelState", 1920673203)]
    [InlineData("LoadMountainBallsState", -1739684427)]
    [InlineData("LoadPhaseTwoLevelState", -1750581293)]
    [InlineData("LoadPrisonState", -853615592)]
    [InlineData("LoadRedGreenLightState", -1894757957)]
    [InlineData("LoadRoomState", 642655397)]
    [InlineData("LoseWindow", -1902612025)]
    [InlineData("MainManuState", 675882180)]
    [InlineData("MainMenu", 1184018069)]
    [InlineData("MainMenu_Ver2", 89221028)]
    [InlineData("MissGrabHookIdentifier", -1479708612)]
    [InlineData("MobileRewardedAdsServiceIdentifier", -1585025292)]
    [InlineData("MoveBoost", 1744003066)]
    [InlineData("MoveLockService", -994700981)]
    [InlineData("MoveSpeed", 1627609154)]
    [InlineData("MusicLockService", 649207887)]
    [InlineData("NightmareSkyBoxIdentifier", 1239019867)]
    [InlineData("NoTrail", 840334560)]
    [InlineData("OrangeTrail", -1295841783)]
    [InlineData("Passive", 819101324)]
    [InlineData("PauseService", -358399108)]
    [InlineData("PhaseOneInProgressState", 2100981282)]
    [InlineData("PhaseOneVictoryState", 1314218396)]
    [InlineData("PhaseTwoInProgressState", -2123596188)]
    [InlineData("PhaseTwoVictoryState", 1384608222)]
    [InlineData("PlayerRateMeService", -1894201244)]
    [InlineData("PlayerReviewService", -1485273392)]
    [InlineData("RedGreenInProgressState", 2135843894)]
    [InlineData("RedGreenVictoryState", 1349081008)]
    [InlineData("RedTrail", 1159572724)]
    [InlineData("ResetState", -1989103405)]
    [InlineData("ReturnToMainMenuState", -655356751)]
    [InlineData("RewardWindowID", 1364611779)]
    [InlineData("seafin_character", 813140113)]
    [InlineData("ShootGrabHookIdentifier", 1841452227)]
    [InlineData("skyjaw_character", 848267717)]
    [InlineData("Temporary", 1780245255)]
    [InlineData("TicketBonusWindow", -1324513477)]
    [InlineData("TimerService", -369934400)]
    [InlineData("TrailShop", 1687052437)]
    [InlineData("TutorialWindow", 2141756113)]
    [InlineData("UISoundService", 1949670022)]
    [InlineData("Warning", 782072247)]
    [InlineData("WebInputServiceIdentifier", 1286938058)]
    [InlineData("WebPlatformLeaderboardService", -761156488)]
    [InlineData("WhiteFizzel", -1165409917)]
    [InlineData("WinWindow", 1742954554)]
    [InlineData("YellowTrail", -1263074079)]
    public void Name_hash_reproduces_every_quoted_id(string name, int id)
        => Assert.Equal(id, IndexGenerator.GetIndexForType(name));

    /// <summary>
    /// Only the classes listed here are checked, so a new class of id constants has to be added by
    /// hand.
    /// </summary>
    public static TheoryData<Type> ConstantsClasses() => new()
    {
        typeof(BoosterTypeIdentifierMap), typeof(EffectTypeIdentifierMap), typeof(GameEffectIdentifierMap),
        typeof(GameFxIdentifierMap), typeof(GameStateIdentifierMap), typeof(ItemIdentifierMap),
        typeof(ServiceIdentifierMap), typeof(FizzlIdentifierMap), typeof(VisualTypeIdentifierMap), typeof(WindowIdentifierMap),
    };

    [Theory]
    [MemberData(nameof(ConstantsClasses))]
    public void Every_constant_is_the_hash_of_its_own_name(Type constants)
    {
        // Constants count as static fields in reflection, so GetValue needs no instance. The cast
        // unboxes an int, so a public static field of another type would make the test throw. The
        // message names the field, since two differing numbers alone would not show which constant
        // is wrong.
        foreach (var field in constants.GetFields(BindingFlags.Public | BindingFlags.Static))
            Assert.True(IndexGenerator.GetIndexForType(field.Name) == (int)field.GetValue(null), $"{constants.Name}.{field.Name}");
    }

    /// <summary>
    /// Throws accepts this exact exception type only, so a hash that returned a number or threw an
    /// ArgumentException would fail here.
    /// </summary>
    [Fact]
    public void Hash_of_an_empty_name_fails()
        => Assert.Throws<IndexOutOfRangeException>(() => IndexGenerator.GetIndexForType(""));

    /// <summary>
    /// The namespace plays no part in the id: moving a state class keeps it, while renaming the
    /// class changes it.
    /// </summary>
    [Fact]
    public void Type_hash_uses_the_simple_name()
        => Assert.Equal(GameStateIdentifierMap.InitServicesState, IndexGenerator.GetIndexForType(typeof(InitServicesState)));

    /// <summary>
    /// The map covers only part of the constants. The three ids at the end have constants of their
    /// own but no entry, so a constant does not guarantee that its name can be looked up.
    /// </summary>
    [Fact]
    public void Name_map_holds_exactly_the_named_ids()
    {
        var map = IdentifierToStringMap.IntToString;
        // An exact count, so adding or removing a name in the map means changing this number as
        // well.
        Assert.Equal(109, map.Count);
        // Recomputes each key from its own text, which catches a misspelt name as well as a wrong
        // number.
        Assert.All(map, pair => Assert.Equal(pair.Key, IndexGenerator.GetIndexForType(pair.Value)));
        Assert.Equal("ResetState", map[-1989103405]);
        Assert.Equal("MainManuState", map[675882180]);
        Assert.False(map.ContainsKey(ServiceIdentifierMap.PlayerRateMeService));
        Assert.False(map.ContainsKey(WindowIdentifierMap.TutorialWindow));
        Assert.False(map.ContainsKey(WindowIdentifierMap.RewardWindowID));
    }

    /// <summary>
    /// The state machine passes 0 as the old state on its first entry. Code that prints such an id
    /// needs NameOrEmpty, because the plain indexer throws for it.
    /// </summary>
    [Fact]
    public void Soft_lookup_of_0_is_empty_and_strict_lookup_fails()
    {
        Assert.Equal("", IdentifierToStringMap.NameOrEmpty(0));
        Assert.Throws<KeyNotFoundException>(() => IdentifierToStringMap.IntToString[0]);
    }

    /// <summary>
    /// Both assets are named MainMenu and so share the id 1184018069. Only that id is compared, so
    /// a state and a window identifier count as equal here.
    /// </summary>
    [Fact]
    public void Identifiers_of_one_name_are_equal_across_kinds_and_hash_alike()
    {
        var state = ConfigAsset.Create<GameStateIdentifier>("MainMenu");
        var window = ConfigAsset.Create<WindowIdentifier>("MainMenu");

        Assert.Equal(WindowIdentifierMap.MainMenu, state.Id);
        Assert.True(state == window);
        // The cast selects Equals(object), which has to agree with the == operator tested above
        // it.
        Assert.True(state.Equals((object)window));
        // Equal identifiers must share a hash code, or a dictionary keyed by one could not find
        // the other.
        Assert.Equal(state.GetHashCode(), window.GetHashCode());
        Assert.Equal(WindowIdentifierMap.MainMenu, (int)window);
    }

    /// <summary>
    /// A destroyed identifier counts as missing, just like null. Two missing ones are equal, and a
    /// missing one never equals the present one here.
    /// </summary>
    [Fact]
    public void Missing_identifiers_compare_equal_only_to_each_other()
    {
        using var game = new GameBoot();
        var present = ConfigAsset.Create<ServiceIdentifier>("TimerService");
        // Has the same name as the one above and therefore the same id, so only the destruction
        // can make the two differ.
        var destroyed = ConfigAsset.Create<ServiceIdentifier>("TimerService");
        EngineObject.DestroyImmediate(destroyed);

        Assert.False(present == null);
        Assert.True(present != destroyed);
        Assert.False(present.Equals(destroyed));
        Assert.False(present.Equals((object)null));
        // The variable still holds a reference, so this is true only because IdentifierContainer's
        // own == treats a destroyed asset as null. The cast on the null makes the compiler choose
        // that operator.
        Assert.True(destroyed == (IdentifierContainer)null);
        Assert.True((IdentifierContainer)null == (IdentifierContainer)null);
    }

    /// <summary>
    /// Setting Name does not touch the id. It stays 1920673203, the hash of LoadLevelState, after
    /// the rename to ResetState, and becomes -1989103405 only when GenerateID runs. Code that
    /// renames an identifier has to call it.
    /// </summary>
    [Fact]
    public void A_renamed_identifier_keeps_its_cached_id_until_regenerated()
    {
        var identifier = ConfigAsset.Create<GameStateIdentifier>("LoadLevelState");
        Assert.Equal(GameStateIdentifierMap.LoadLevelState, identifier.Id);

        identifier.Name = "ResetState";
        Assert.Equal(GameStateIdentifierMap.LoadLevelState, identifier.Id);

        identifier.GenerateID();
        Assert.Equal(GameStateIdentifierMap.ResetState, identifier.Id);
    }
}
