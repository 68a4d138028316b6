/*
 * Tests the skin case's own logic without going through its screens: which rarity an opening
 * draws, what that rarity pays, how the preview list is sorted and what the bake reports. Open
 * first follows randomRarityList, and only when that script is used up do the weights in
 * chancesMap decide. The drawn rarity then gives its next locked skin, or its currency payout when
 * none is left. The tests rewrite the case's maps in place, and call BakeSkinList after a change
 * whose derived values or error messages they want to check.
 */
using BrantelFramework;
using Game.Content;
using Game.Cosmetics.Cases;
using Game.Tests.Modes.Parkour;

namespace Game.Tests.Cosmetics.Cases;

/// <summary>The parkour world's skin case: its draw, its grants in authored order, its payouts and its load check.</summary>
public class SkinCaseTests
{
    private static int Gems => ObbyAssets.Gems.playerAmount.Value;

    [Fact]
    public void The_first_openings_follow_the_script_then_the_weights_walked_in_order_with_a_draw_of_0_on_the_first_entry()
    {
        using var world = new ParkourWorld();
        var skinCase = ShopAssets.SkinCase;
        Assert.Equal(new[] { Rarity.EPIC, Rarity.RARE }, skinCase.randomRarityList);
        skinCase.AvailableCount.Value = 2;

        Assert.Equal(Rarity.EPIC, skinCase.Open().Rarity);
        Assert.Equal(Rarity.RARE, skinCase.Open().Rarity);
        Assert.True(world.Saver.TryGetInt(ShopAssets.SkinCaseName, out int opened));
        // The saver holds the number of openings under the case's name, 2 after the two above.
        Assert.Equal(2, opened);
        Assert.Equal(0, skinCase.AvailableCount.Value);

        // Weights 0, 3 and 5: a draw falls to the first entry whose weight is not below what is left of it.
        skinCase.chancesMap = new Dictionary<Rarity, int> { [Rarity.EPIC] = 0, [Rarity.RARE] = 3, [Rarity.COMMON] = 5 };
        // A draw of 4 passes EPIC (0) with 4 left and RARE (3) with 1 left, then stops at COMMON,
        // as 5 is not below 1. A draw of 0 stops at EPIC although its weight is 0. A draw of 9
        // still has 6 left at COMMON and gets it as the last entry.
        var table = new (int Draw, Rarity Rarity)[]
        {
            (0, Rarity.EPIC), (1, Rarity.RARE), (3, Rarity.RARE), (4, Rarity.COMMON), (8, Rarity.COMMON), (9, Rarity.COMMON),
        };
        foreach (var (draw, rarity) in table)
            Assert.True(rarity == skinCase.RarityAt(draw), "a draw of " + draw + " gave " + skinCase.RarityAt(draw));

        // The shipped weights: the bake makes the draw's range their total and one.
        skinCase.chancesMap = new Dictionary<Rarity, int>();
        // The order of filling matters, because the draw walks the entries in turn: COMMON goes in
        // first and so takes the draw of 0.
        foreach (var (rarity, weight) in ShopAssets.Weights)
            skinCase.chancesMap[rarity] = weight;
        skinCase.BakeSkinList();
        // The weights add up to 100, so the range is 101 and the draws run from 0 to 100, the two
        // ends checked below.
        Assert.Equal(101, skinCase.MaxRandomValue);
        Assert.Equal(Rarity.COMMON, skinCase.RarityAt(0));
        Assert.Equal(Rarity.LEGENDARY, skinCase.RarityAt(100));
        Assert.Empty(world.Game.Log.Errors);
    }

    [Fact]
    public void A_rarity_pays_its_skins_in_authored_order_then_x_and_its_payout_once_none_is_left()
    {
        using var world = new ParkourWorld();
        var skinCase = ShopAssets.SkinCase;
        var epic = skinCase.skinMap[Rarity.EPIC];
        Assert.Equal(new[] { "obby_glasses_visor", "obby_pet_puppy", "obby_body_star" }, epic.Select(s => s.ID));
        // Scripts one EPIC opening more than there are EPIC skins, four for three, so the weights
        // are never asked and the fourth has no skin left to give.
        skinCase.randomRarityList = Enumerable.Repeat(Rarity.EPIC, epic.Count + 1).ToList();
        skinCase.AvailableCount.Value = epic.Count + 1;
        int gems = Gems;

        foreach (var skin in epic)
        {
            var item = skinCase.Open();
            Assert.True(skin.Unlocked, skin.ID + " was not the one granted");
            Assert.Same(skin.icon, item.Icon);
            Assert.Equal(string.Empty, item.Count);
        }
        // Openings that gave a skin pay no currency; the gems move only with the payout that
        // follows.
        Assert.Equal(gems, Gems);

        var payout = skinCase.Open();
        Assert.Equal(Rarity.EPIC, payout.Rarity);
        Assert.Equal("x" + ShopAssets.Payouts[Rarity.EPIC].Amount, payout.Count);
        Assert.Same(skinCase.rarityCurrencyMap[Rarity.EPIC].Icon, payout.Icon);
        Assert.Equal(gems + ShopAssets.Payouts[Rarity.EPIC].Amount, Gems);
    }

    [Fact]
    public void The_preview_list_puts_the_rarest_first_each_rarity_with_its_payout_last()
    {
        using var world = new ParkourWorld();
        var items = ShopAssets.SkinCase.Items;
        // The list holds one item for each skin and one for each rarity's payout.
        Assert.Equal(ShopAssets.CaseSkins.Length + ShopAssets.Payouts.Count, items.Count);
        Assert.Equal(Rarity.LEGENDARY, items[0].Rarity);
        Assert.Equal(Rarity.COMMON, items[^1].Rarity);
        Assert.Equal("x" + ShopAssets.Payouts[Rarity.COMMON].Amount, items[^1].Count);
        // Starts at 1 to compare each item with the one before it. Rarity values grow with rarity,
        // and equal neighbours are allowed since one rarity has several items.
        for (int i = 1; i < items.Count; i++)
            Assert.True(items[i].Rarity <= items[i - 1].Rarity, "item " + i + " is rarer than the one before it");
    }

    [Fact]
    public void A_case_missing_a_payout_or_a_weight_is_told_at_load_and_one_opened_with_none_owned_is_refused()
    {
        using var world = new ParkourWorld();
        var skinCase = ShopAssets.SkinCase;
        // LEGENDARY keeps its weight but loses its payout, and RARE keeps its skins but loses its
        // weight. BakeSkinList does the checking, so it has to run again after both removals.
        skinCase.rarityCurrencyMap.Remove(Rarity.LEGENDARY);
        skinCase.chancesMap.Remove(Rarity.RARE);
        skinCase.BakeSkinList();
        Assert.Contains(world.Game.Log.Errors, e => e.Contains("LEGENDARY can be drawn but has no payout"));
        Assert.Contains(world.Game.Log.Errors, e => e.Contains("its RARE skins have no weight"));

        skinCase.AvailableCount.Value = 0;
        // A refusal returns null, leaves the count at 0 instead of taking it to -1, and saves no
        // opening.
        Assert.Null(skinCase.Open());
        Assert.Equal(0, skinCase.AvailableCount.Value);
        Assert.False(world.Saver.TryGetInt(ShopAssets.SkinCaseName, out _));
    }
}
