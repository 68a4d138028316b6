/*
 * Checks the authored game data as ConfigService serves it, and the rules CharacterService builds
 * on top of it. The constructor boots a GameSession on a data folder of its own; tests then call
 * StaticServices.StartAll, which loads the assets, before they look up either service. Several
 * tests edit the loaded objects in place to set up a case, which works because the getters hand
 * out the very objects the service goes on reading. Lists of body types are the exception and come
 * as copies.
 */
using System.Numerics;
using Engine;
using Game.Content;
using Game.Core;
using Game.Cosmetics;
using Game.Gameplay.Player;
using Game.Tests.Framework;

namespace Game.Tests.Core.Services.Config;

public sealed class ConfigServiceTests : IDisposable
{
    private readonly DataFolder folder = new();
    private readonly GameSession game;

    public ConfigServiceTests()
    {
        game = new GameSession(folder, boot: true);
    }

    /// <summary>
    /// The session goes first because it runs on the folder, which must still exist while the
    /// session shuts down.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Looked up at each use and not stored, because the service is registered after the test
    /// object has been constructed.
    /// </summary>
    private static ConfigService Config => ServiceLocator.Get<ConfigService>();

    private static CharacterService Characters => ServiceLocator.Get<CharacterService>();

    [Fact]
    public void Start_up_loads_every_authored_asset_without_errors()
    {
        StaticServices.StartAll();

        Assert.True(Config.IsInitialized);
        Assert.NotNull(Config.GetFactoryStaticData());
        Assert.NotNull(Config.GetRedGreenLightConfig());
        Assert.NotNull(Config.GetBabyPhaseStaticData());
        Assert.NotNull(Config.GetMountainBallsStaticData());
        Assert.NotNull(Config.GetRoomStaticData());
        Assert.NotNull(Config.GetColorStaticData());
        Assert.NotNull(Config.GetBodyTypesPerLevelStaticData());
        Assert.NotNull(Config.GetCataclysmStaticData());
        Assert.NotNull(Config.GetCharacterSelectWindowConfig());
        Assert.Empty(game.Log.Errors);
    }

    /// <summary>
    /// Modes without a case of their own read the factory data. The cast value 99 stands for no
    /// declared mode and shows that an unknown scene takes the same route instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(SceneId.Phase1, "factory")]
    [InlineData(SceneId.Phase2, "factory")]
    [InlineData(SceneId.MainMenu, "factory")]
    [InlineData(SceneId.Prison, "factory")]
    [InlineData((SceneId)99, "factory")]
    [InlineData(SceneId.RedGreenLight, "redgreen")]
    [InlineData(SceneId.BabyPhase, "baby")]
    [InlineData(SceneId.MountainBalls, "mountain")]
    [InlineData(SceneId.Room, "room")]
    public void The_player_spawns_at_the_point_of_the_modes_own_data(SceneId scene, string source)
    {
        StaticServices.StartAll();
        // Distinct points, so that each mode can only match the data it is meant to read.
        Config.GetFactoryStaticData().PlayerSpawnPoint = new Vector3(1, 0, 0);
        Config.GetRedGreenLightConfig().PlayerSpawnPosition = new Vector3(2, 0, 0);
        Config.GetBabyPhaseStaticData().PlayerSpawnPoint = new Vector3(3, 0, 0);
        Config.GetMountainBallsStaticData().PlayerSpawnPoint = new Vector3(4, 0, 0);
        Config.GetRoomStaticData().PlayerSpawnPoint = new Vector3(5, 0, 0);
        // The number is the x coordinate given to that source above; "room" falls to the last arm
        // and gives 5.
        float expected = source switch { "factory" => 1, "redgreen" => 2, "baby" => 3, "mountain" => 4, _ => 5 };

        Assert.Equal(new Vector3(expected, 0, 0), Config.GetPlayerSpawnPoint(scene));
    }

    /// <summary>
    /// Cat passes in Phase1 through the optional list and Green through the laid-out one. GreenBaby
    /// and White show that being valid in one mode does not carry over to another.
    /// </summary>
    [Theory]
    [InlineData(BodyType.Green, SceneId.Phase1, true)]
    [InlineData(BodyType.Cat, SceneId.Phase1, true)]
    [InlineData(BodyType.GreenBaby, SceneId.Phase1, false)]
    [InlineData(BodyType.GreenBaby, SceneId.BabyPhase, true)]
    [InlineData(BodyType.White, SceneId.BabyPhase, false)]
    [InlineData(BodyType.WhitePhase2, SceneId.Phase2, true)]
    public void A_character_is_valid_in_a_mode_that_lays_it_out_or_allows_it_as_optional(BodyType character, SceneId scene, bool valid)
    {
        StaticServices.StartAll();

        Assert.Equal(valid, Characters.IsValidCharacterForScene(character, scene));
    }

    [Fact]
    public void Optional_characters_are_valid_but_not_laid_out()
    {
        StaticServices.StartAll();

        // The two lists answer different questions: a mode lays out the available characters
        // itself, while an optional one is merely permitted. Cat is in the second list alone and
        // Green in the first alone.
        Assert.True(Characters.IsOptionalCharacterForScene(BodyType.Cat, SceneId.Phase1));
        Assert.DoesNotContain(BodyType.Cat, Config.GetAvailableBodyTypes(SceneId.Phase1));
        Assert.False(Characters.IsOptionalCharacterForScene(BodyType.Green, SceneId.Phase1));
    }

    [Fact]
    public void Every_mode_has_characters_and_every_offered_character_can_play_the_first_episode()
    {
        StaticServices.StartAll();

        // Runs over the enum itself, so a newly added scene fails here until it is given body
        // types.
        foreach (SceneId scene in Enum.GetValues<SceneId>())
            Assert.NotEmpty(Config.GetAvailableBodyTypes(scene));
        // The store list and the Phase1 lists are authored separately; this keeps a character from
        // being offered that the first episode would reject.
        foreach (var setup in Characters.GetAvailableCharactersInStore())
            Assert.True(Characters.IsValidCharacterForScene(setup.BodyType, SceneId.Phase1), setup.BodyType.ToString());
    }

    [Fact]
    public void Body_type_lists_are_fresh_copies_and_the_store_list_is_the_configured_one()
    {
        StaticServices.StartAll();

        var first = Config.GetAvailableBodyTypes(SceneId.Phase1);
        var second = Config.GetAvailableBodyTypes(SceneId.Phase1);
        Assert.NotSame(first, second);
        // Emptying one returned list must not reach the configuration, so the next read still
        // matches the untouched second copy.
        first.Clear();
        Config.GetOptionalBodyTypes(SceneId.Phase1).Clear();
        Assert.Equal(second, Config.GetAvailableBodyTypes(SceneId.Phase1));
        Assert.NotEmpty(Config.GetOptionalBodyTypes(SceneId.Phase1));
        // Unlike the lists above, this one is shared: a caller that changes it changes the
        // configuration.
        Assert.Same(Config.GetCharacterSelectWindowConfig().CharactersAvailable, Characters.GetAvailableCharactersInStore());
    }

    [Fact]
    public void A_mode_without_body_types_is_a_data_error()
    {
        StaticServices.StartAll();
        // Removes the entry from the loaded data so that the lookup for Room finds nothing.
        Config.GetBodyTypesPerLevelStaticData().BodyTypes.RemoveAll(e => e.SceneId == SceneId.Room);

        Assert.Throws<InvalidOperationException>(() => Config.GetAvailableBodyTypes(SceneId.Room));
        // The error passes through CharacterService unchanged; a missing entry is not reported as
        // "not valid".
        Assert.Throws<InvalidOperationException>(() => Characters.IsValidCharacterForScene(BodyType.White, SceneId.Room));
    }

    [Fact]
    public void Trails_are_found_by_their_item_id_and_faces_by_kind()
    {
        StaticServices.StartAll();

        Assert.Equal(ItemIdentifierMap.NoTrail, Config.GetTrailConfig(ItemIdentifierMap.NoTrail).Purchase.ID);
        Assert.Equal(ItemIdentifierMap.RedTrail, Config.GetTrailConfig(ItemIdentifierMap.RedTrail).Purchase.ID);
        // An unknown id gives null and no exception, so callers have to check the result.
        Assert.Null(Config.GetTrailConfig(12345));
        foreach (BodyType type in Enum.GetValues<BodyType>())
            Assert.NotNull(Config.GetFizzetFaceSprite(type));
        // With its entry gone, the lookup answers null, in the same way as an unknown trail.
        Config.GetColorStaticData().Sprites.Remove(BodyType.TV);
        Assert.Null(Config.GetFizzetFaceSprite(BodyType.TV));
    }

    [Fact]
    public void Two_trails_with_one_id_fail_start_up()
    {
        // Init gathers trails by folder, so registering an asset under that folder is enough to
        // include it. It must happen before Init. The asset has a name of its own but reuses the
        // id BlueTrail, which makes the id the sole clash.
        Resources.Register(ConfigService.TrailsFolder + "/zz_copy", () => new TrailConfig
        {
            Name = "zz_copy",
            Purchase = new TrailRewardPurchase { Name = "zz_copyPurchase", id = new ItemIdentifier { Name = "BlueTrail" } },
        });

        // A fresh service is initialised directly so that the exception reaches the test; its
        // message must name the offending asset.
        var error = Assert.Throws<InvalidOperationException>(() => new ConfigService().Init());
        Assert.Contains("zz_copy", error.Message);
    }

    [Fact]
    public void A_generated_trail_strip_follows_the_gradient_with_the_trails_alpha()
    {
        StaticServices.StartAll();
        var trail = Config.GetTrailConfig(ItemIdentifierMap.red_white_trail);

        var strip = (Texture2D)trail.GenerateTrailTexture(128);

        Assert.Equal(128, strip.Width);
        Assert.Equal(1, strip.Height);
        // Pixel 0 is the start of the gradient and pixel 127, the last of 128, is its end. The
        // colours come from the gradient, while alpha is replaced by the trail's own colorAlpha.
        Assert.Equal(Color.FromHex("#E8262E") with { A = trail.colorAlpha }, strip.GetPixel(0, 0));
        Assert.Equal(Color.White with { A = trail.colorAlpha }, strip.GetPixel(127, 0));
    }

    [Fact]
    public void The_runtime_asset_provider_gives_nothing_and_says_so()
    {
        // The call returns null and logs an error instead of throwing, so the log is where a
        // mistaken runtime use shows up.
        Assert.Null(new SOProvider<TrailConfig>().GetCollection());
        Assert.Contains(game.Log.Errors, line => line.Contains("dont use soProvider runtime"));
    }
}
