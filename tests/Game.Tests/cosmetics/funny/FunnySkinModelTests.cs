/*
 * Exercises the funny skin catalogue, the applicator that saves what is worn, and the characters
 * that show it, all inside a booted parkour world. Each test builds its own FunnySkinsWorld; where
 * earlier progress matters, a callback writes raw Saver keys before the world is entered, so
 * loading sees them as an existing save. Assertions then compare three views of one choice: the
 * applicator's skin, the saved key and the mesh on a renderer. Tests that depend on chance seed
 * GameRandom first, which keeps their draws repeatable.
 */
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Cosmetics;
using Game.Cosmetics.Funny;
using Game.Cosmetics.Skins;

namespace Game.Tests.Cosmetics.Funny;

/// <summary>The funny skin catalogue, its saving applicator and its wearers in the booted parkour world.</summary>
public class FunnySkinModelTests
{
    [Fact]
    public void Loading_wears_the_saved_skins_marks_them_and_the_defaults_unlocked_and_rewrites_stale_keys()
    {
        using var world = new FunnySkinsWorld(w =>
        {
            // The three keys cover three outcomes: a hat the catalogue still lists, a body ID it
            // does not list in a slot with a default, and a glasses ID it does not list in a slot
            // without one.
            w.Saver.SetString("FUNNYPLAYERSKINS_HAT", "funny_hat_top");
            w.Saver.SetString("FUNNYPLAYERSKINS_BODY", "retired_shirt");
            w.Saver.SetString("FUNNYPLAYERSKINS_GLASSES", "retired_glasses");
        });
        var top = world.Skin("funny_hat_top");
        var tee = world.Skin("funny_body_tee");
        var jeans = world.Skin("funny_pants_jeans");

        Assert.Same(top, world.Applicator.GetSkin(FunnySkinType.HAT));
        Assert.True(world.PreviewWears(FunnySkinType.HAT, top));
        // A retired ID falls back to the slot's default, or to nothing; its key follows.
        Assert.Same(tee, world.Applicator.GetSkin(FunnySkinType.BODY));
        Assert.True(world.Saver.TryGetString(world.Key(FunnySkinType.BODY), out var body) && body == tee.ID);
        Assert.Null(world.Applicator.GetSkin(FunnySkinType.GLASSES));
        // A bare slot is stored as an empty string, not as a missing key: TryGetString still
        // succeeds and yields length 0.
        Assert.True(world.Saver.TryGetString(world.Key(FunnySkinType.GLASSES), out var glasses) && glasses.Length == 0);
        Assert.True(world.PreviewWears(FunnySkinType.GLASSES, null));
        // Worn skins count as unlocked, defaults included; others do not.
        Assert.True(top.Unlocked && tee.Unlocked && jeans.Unlocked);
        // The cap is neither saved as worn nor a default, so it would catch loading code that
        // unlocked the whole catalogue.
        Assert.False(world.Skin("funny_hat_cap").Unlocked);
    }

    [Fact]
    public void Unlocking_twice_reports_and_queues_twice_but_counts_the_skin_new_once()
    {
        using var world = new FunnySkinsWorld();
        var afro = world.Skin("funny_hair_afro");
        int signals = 0;
        // The listener is added before the first Unlock, because a signal raised earlier would not
        // be counted.
        Resources.Load<VoidEventChannel>(FunnySkinAssets.UnlockedChannelPath).AddListener(() => signals++);

        afro.Unlock();
        afro.Unlock();

        Assert.True(afro.Unlocked);
        Assert.Equal(1, world.NewCount.Value);
        Assert.Equal(2, signals);
        // The queue keeps duplicates: two unlocks of the afro leave two entries, while the new
        // count above stays at 1.
        Assert.Equal(new[] { afro, afro }, world.Queue.Value.ToArray());
        Assert.Equal("SKIN_UNLOCK_AFRO", afro.UnlockEventName);
        afro.SetIsNew(false);
        // The repeated call guards the count against dropping twice: 1 goes to 0 and stays there
        // instead of reaching -1.
        afro.SetIsNew(false);
        Assert.Equal(0, world.NewCount.Value);
    }

    /// <summary>
    /// With nothing saved, variant 0 is worn silently; 3 is a valid index and is worn as saved; 12
    /// and -1 lie outside the list, so variant 0 is worn and a log entry is expected.
    /// </summary>
    [Theory]
    [InlineData(null, 0, false)]
    [InlineData(3, 3, false)]
    [InlineData(12, 0, true)]
    [InlineData(-1, 0, true)]
    public void A_colourable_skin_wears_its_saved_variant_and_the_first_when_none_or_none_such_is_saved(int? saved, int worn, bool warned)
    {
        using var world = new FunnySkinsWorld(w =>
        {
            w.Saver.SetString("FUNNYPLAYERSKINS_HAT", "funny_hat_cap");
            // The colour is an int stored under the skin's own ID. A null row writes no key at
            // all, which is a different case from a saved number that matches no variant.
            if (saved.HasValue)
                w.Saver.SetInt("funny_hat_cap", saved.Value);
        });
        var cap = world.Skin("funny_hat_cap");

        Assert.True(FunnySkinMesh.Shows(world.Preview.targetRenderersMap[FunnySkinType.HAT], cap.colorMeshes[worn].Asset));
        Assert.Equal(warned, world.World.Game.Log.Contains("[FunnySkin] Baseball Cap: colour"));
    }

    [Fact]
    public void A_random_obby_unlock_draws_the_slot_first_and_unlocks_nothing_when_that_slot_has_no_such_skin()
    {
        using var world = new FunnySkinsWorld();
        var action = Resources.Load<UnlockRandomSkin>(FunnySkinAssets.UnlockRandomObbyPath);
        // This becomes the one skin of the action's rarity left locked, so a successful draw can
        // show up only through it.
        Skin spiky = null;
        foreach (var type in action.skinTypes)
        {
            foreach (var skin in action.skinsData.skinsListMap[type])
            {
                // Skins of other rarities are left as they are; the action must not fall back to
                // them when the drawn slot has nothing left.
                if (skin.rarity != action.rarity)
                    continue;
                // The first hair skin of the rarity is held back; later hair skins and those of
                // the other slots are unlocked, which leaves the other slots with nothing to give.
                if (type == SkinType.HAIR && spiky == null)
                    spiky = skin;
                else
                    skin.Unlock();
            }
        }
        Assert.NotNull(spiky);

        int unlocks = 0;
        // Seeds 0 to 23 give 24 repeatable draws. A total of 0 would mean the hair slot was never
        // drawn, and 24 would mean the action always found the locked skin, as it would if it
        // searched across slots instead of settling on one first.
        for (int seed = 0; seed < 24; seed++)
        {
            // Locks the skin again by overwriting its saved flag, so each seed starts from the
            // same state and Unlocked reports this draw alone.
            world.Saver.SetBool(spiky.ID, false);
            GameRandom.Seed(seed);
            action.Invoke();
            if (spiky.Unlocked)
                unlocks++;
        }
        // Draws of the other slots unlocked nothing, though the hair slot still had a rare skin locked.
        Assert.InRange(unlocks, 1, 23);
    }

    [Fact]
    public void The_bake_sorts_each_slot_by_rarity_keeping_the_authored_order_and_the_first_of_two_IDs()
    {
        using var world = new FunnySkinsWorld();
        var hats = world.Catalogue.sortedSkinsListMap[FunnySkinType.HAT].Select(s => s.ID);
        Assert.Equal(new[] { "funny_hat_cap", "funny_hat_top", "funny_hat_party", "funny_hat_chef", "funny_hat_crown" }, hats);
        // Equal totals show that grouping by rarity neither drops a skin nor lists one twice.
        Assert.Equal(world.Catalogue.skinsListMap.Values.Sum(l => l.Count), world.Catalogue.rarityMap.Values.Sum(l => l.Count));

        // The twins share an ID but differ in rarity, so authored order and rarity order disagree:
        // the EPIC one is authored first, the COMMON one sorts first.
        var first = new FunnySkin { Name = "First", ID = "twin", type = FunnySkinType.HAT, rarity = Rarity.EPIC };
        var second = new FunnySkin { Name = "Second", ID = "twin", type = FunnySkinType.HAT, rarity = Rarity.COMMON };
        world.Catalogue.skinsListMap[FunnySkinType.HAT].Add(first);
        world.Catalogue.skinsListMap[FunnySkinType.HAT].Add(second);
        // The sorted list and the ID lookup are derived from skinsListMap, so additions to it need
        // a new bake before they can be relied on there.
        world.Catalogue.BakeSkins();

        // The lookup goes by authored order, not by rarity: the EPIC twin wins although the COMMON
        // one sorts ahead of it.
        Assert.Same(first, world.Catalogue.GetSkinByGUID(FunnySkinType.HAT, "twin"));
        var sorted = world.Catalogue.sortedSkinsListMap[FunnySkinType.HAT];
        // The second twin was appended after every authored hat, so only its rarity can bring it
        // in front of the top hat.
        Assert.True(sorted.IndexOf(second) < sorted.IndexOf(world.Skin("funny_hat_top")));
        Assert.Contains(first, sorted);
    }

    [Fact]
    public void Bots_dressed_at_random_never_wear_hair_and_a_hat_and_a_slot_with_nothing_listed_stays_bare()
    {
        using var world = new FunnySkinsWorld();
        var fans = EngineObject.FindObjectsOfType<Game.Cosmetics.Funny.BotSkinHandler>();
        Assert.Equal(FunnySkinRigs.FanPlaces.Length, fans.Count);
        // Cleared after the scene's own fans were dressed and before more are spawned, so only the
        // later fans meet an empty slot.
        world.Catalogue.skinsListMap[FunnySkinType.MUSTACHE].Clear();
        GameRandom.Seed(7);
        // Forty extra fans make it likely that both hair and hats turn up, and the fixed seed
        // makes the outcome the same on each run.
        for (int i = 0; i < 40; i++)
            fans.Add(EngineObject.Instantiate(Templates.Get(FunnySkinRigs.FanName)).GetComponent<Game.Cosmetics.Funny.BotSkinHandler>());

        int hair = 0, hat = 0;
        foreach (var fan in fans)
        {
            bool wearsHair = fan.targetRenderersMap[FunnySkinType.HAIR].Visible;
            bool wearsHat = fan.targetRenderersMap[FunnySkinType.HAT].Visible;
            Assert.False(wearsHair && wearsHat);
            hair += wearsHair ? 1 : 0;
            hat += wearsHat ? 1 : 0;
            Assert.True(fan.targetRenderersMap[FunnySkinType.BODY].Visible);
        }
        // Without at least one of each, the exclusion check in the loop could pass merely because
        // one slot was never filled.
        Assert.True(hair > 0 && hat > 0);
        // Skips the fans placed by the scene, which were dressed while mustaches were still listed
        // and may wear one.
        Assert.All(fans.Skip(FunnySkinRigs.FanPlaces.Length), f => Assert.False(f.targetRenderersMap[FunnySkinType.MUSTACHE].Visible));
    }
}
