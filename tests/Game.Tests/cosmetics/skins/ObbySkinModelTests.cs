/*
 * Checks skin unlocking, saving and loading below the UI, by calling the skins, the applicator and
 * the catalogue of a booted ObbySkinsGame directly. Results are read from the saver, the analytics
 * client, the unlock queue and the new-skin count. Booting already loads the player's look and
 * writes defaults to the saver, so a test that needs other conditions for that load must set them
 * through beforeBoot.
 */
using Game.Content;
using Game.Cosmetics.Skins;
using Platform.Analytics;

namespace Game.Tests.Cosmetics.Skins;

/// <summary>The catalogue and the player's applicator of the booted skins scene: unlocking, saving and loading.</summary>
public class ObbySkinModelTests
{
    /// <summary>
    /// The event name is SKIN_UNLOCK_, the type, a colon and the skin's name in upper case with
    /// spaces turned into underscores: "Big Spiky Hair" of HAIR ends in HAIR:BIG_SPIKY_HAIR.
    /// </summary>
    [Theory]
    [InlineData(SkinType.HAIR, "Cool Hair", "SKIN_UNLOCK_HAIR:COOL_HAIR")]
    [InlineData(SkinType.HAIR, "Big Spiky Hair", "SKIN_UNLOCK_HAIR:BIG_SPIKY_HAIR")]
    [InlineData(SkinType.RIGHT_HAND, "Sword", "SKIN_UNLOCK_RIGHT_HAND:SWORD")]
    public void Unlocking_reports_the_type_and_the_upper_case_name_with_underscores(SkinType type, string name, string expected)
    {
        using var game = new ObbySkinsGame();
        game.Skin(type, name).Unlock();

        Assert.Single(HostedAnalytics.Client.Named(expected));
    }

    [Fact]
    public void A_second_unlock_reports_and_queues_again_but_counts_the_new_skin_once()
    {
        using var game = new ObbySkinsGame();
        var hair = game.Skin(SkinType.HAIR, "Cool Hair");
        var queue = Engine.Resources.Load<SkinQueueVariable>(ObbySkinAssets.QueuePath);

        hair.Unlock();
        hair.Unlock();

        // Two calls give two events and two queue entries, while the new count stays at 1 because
        // the skin was already unlocked at the second call.
        Assert.Equal(2, HostedAnalytics.Client.Named(hair.UnlockEventName).Count());
        Assert.Equal(new[] { hair, hair }, queue.Value.ToArray());
        Assert.Equal(1, game.NewCount.Value);
        Assert.True(hair.Unlocked);
        Assert.True(game.Saver.TryGetBool(hair.ID, out bool saved) && saved);
        Assert.Contains(game.Boot.Log.Messages, m => m.Contains(Skin.UnlockLogPrefix + "Cool Hair"));
    }

    [Fact]
    public void A_colour_skin_is_unlocked_without_a_save_key()
    {
        using var game = new ObbySkinsGame();
        var lime = game.Skin(SkinType.COLOR, "Lime");

        Assert.True(lime.Unlocked);
        // No key exists even though the skin is unlocked, so a missing key must not be read as
        // locked for a colour.
        Assert.False(game.Saver.TryGetBool(lime.ID, out _));
    }

    [Fact]
    public void The_player_applicator_keys_its_types_by_its_asset_name()
    {
        using var game = new ObbySkinsGame();
        // These strings are the keys under which a look is saved. Changing the prefix or a
        // SkinType name would leave looks saved under the old keys unread.
        Assert.Equal("OBBYPLAYERSKINS_HAIR", game.Key(SkinType.HAIR));
        Assert.Equal("OBBYPLAYERSKINS_RIGHT_HAND", game.Key(SkinType.RIGHT_HAND));
        Assert.Equal(Enum.GetValues<SkinType>().Length, game.Applicator.saveIDMap.Count);
    }

    [Fact]
    public void Loading_wears_the_defaults_and_counts_them_unlocked()
    {
        using var game = new ObbySkinsGame();
        var smile = game.Skin(SkinType.FACE, "Smile");

        // With no earlier choice, FACE falls back to its default and HAIR, which has none, stays
        // null. The load also stores the default's ID and its unlocked flag, as the next two
        // checks show.
        Assert.Same(smile, game.Applicator.GetSkin(SkinType.FACE));
        Assert.Null(game.Applicator.GetSkin(SkinType.HAIR));
        Assert.True(game.Saver.TryGetString(game.Key(SkinType.FACE), out var id) && id == smile.ID);
        Assert.True(game.Saver.TryGetBool(smile.ID, out bool unlocked) && unlocked);
    }

    [Fact]
    public void An_applicator_that_does_not_save_leaves_the_save_data_alone()
    {
        // Saving has to be off before the boot, since the load during the boot would otherwise
        // have stored the defaults already.
        using var game = new ObbySkinsGame(beforeBoot: () => ObbySkinAssets.PlayerApplicator.saving = false);
        var smile = game.Skin(SkinType.FACE, "Smile");
        game.Applicator.SetSkinGUID(SkinType.HAIR, game.Skin(SkinType.HAIR, "Cool Hair").ID);

        Assert.Same(smile, game.Applicator.GetSkin(SkinType.FACE));
        Assert.False(game.Saver.TryGetBool(smile.ID, out _));
        // Covers the key of each type, including HAIR, whose choice was set just above.
        foreach (var key in game.Applicator.saveIDMap.Values)
            Assert.False(game.Saver.TryGetString(key, out _), key);
    }

    [Fact]
    public void A_saved_empty_choice_loads_the_default_but_puts_back_nothing()
    {
        using var game = new ObbySkinsGame();
        var smile = game.Skin(SkinType.FACE, "Smile");
        game.Saver.SetString(game.Key(SkinType.FACE), string.Empty);
        // Load answers an empty choice with the default, whereas SetSkinToSaved further down takes
        // the same choice literally and leaves the face bare.
        game.Applicator.Load();
        Assert.Same(smile, game.Applicator.GetSkin(SkinType.FACE));

        game.Applicator.SetSkinGUID(SkinType.FACE, string.Empty);
        game.Applicator.SetSkinToSaved(SkinType.FACE);
        Assert.Null(game.Applicator.GetSkin(SkinType.FACE));
    }

    [Fact]
    public void Baking_again_gives_the_same_maps()
    {
        using var game = new ObbySkinsGame();
        var catalogue = game.Catalogue;
        // The keys and lists are copied into arrays first, so a bake that refills the same maps
        // cannot alter what it is compared with. Keys are sorted because dictionary order carries
        // no meaning; the rarity lists are compared in their own order.
        var byId = catalogue.skinsDictMap.ToDictionary(p => p.Key, p => p.Value.Keys.OrderBy(k => k).ToArray());
        var byRarity = catalogue.rarityMap.ToDictionary(p => p.Key, p => p.Value.ToArray());

        catalogue.BakeSkins();

        Assert.Equal(Enum.GetValues<SkinType>().Length, catalogue.skinsDictMap.Count);
        foreach (var pair in byId)
            Assert.Equal(pair.Value, catalogue.skinsDictMap[pair.Key].Keys.OrderBy(k => k).ToArray());
        Assert.Equal(byRarity.Keys.OrderBy(k => k), catalogue.rarityMap.Keys.OrderBy(k => k));
        foreach (var pair in byRarity)
            Assert.Equal(pair.Value, catalogue.rarityMap[pair.Key].ToArray());
    }
}
