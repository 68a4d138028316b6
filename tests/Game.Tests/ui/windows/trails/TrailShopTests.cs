/*
 * Drives the trail shop through its UI in a booted game and checks that three things agree: the
 * entry states in the window, the live inventory and the inventory in the save file. An unlock
 * goes through WatchRed, which waits for a loaded rewarded advertisement, clicks the red entry's
 * button and runs the host until that entry is Applied. In these scenarios an unlock is in the
 * save file at once, while a plain apply gets there when the shop closes or the game reboots. The
 * closing tests skip the window and check purchases made too early and how a trail config supplies
 * its texture.
 */
using Engine;
using Engine.Storage;
using Engine.UI;
using Game.Content;
using Game.Core;
using Game.Cosmetics;
using Game.Tests.Core.States;
using Game.UI.Windows.Trails;
using Newtonsoft.Json.Linq;
using Platform.Ads;
using Platform.Analytics;
using Vantor;

namespace Game.Tests.UI.Windows.Trails;

/// <summary>The trail shop of a first-episode round, opened from the HUD's Trails button.</summary>
public sealed class TrailShopTests
{
    private const string List = TrailShopTemplates.Window + "/Panel/List/";
    private const string Close = TrailShopTemplates.Window + "/Panel/CloseButton";

    private static TrailShopWindow Open(MenuBoot game)
    {
        game.Ui.Click(TrailShopTemplates.Opener);
        var window = EngineObject.FindObjectOfType<TrailShopWindow>();
        Assert.NotNull(window);
        return window;
    }

    /// <summary>
    /// Entries are found by scene path, so "RedTrail" is looked up as "Trail_RedTrail" under the
    /// window's list.
    /// </summary>
    private static TrailItem Entry(MenuBoot game, string trail) => game.Ui.Find<TrailItem>(List + "Trail_" + trail);

    /// <summary>
    /// Asks the locator on each access instead of caching, so a read after Reboot goes to the
    /// service registered by then.
    /// </summary>
    private static InventoryData Inventory => ServiceLocator.Get<InventoryService>().Inventory;

    /// <summary>
    /// A trail missing from the dictionary counts as 0, so a new player needs no entry for it.
    /// </summary>
    private static int Owned(int trail) => Inventory.Trails.Dictionary.TryGetValue(trail, out int n) ? n : 0;

    /// <summary>The inventory as the save file holds it now.</summary>
    private static InventoryData Saved(MenuBoot game)
    {
        // The inventory is JSON inside JSON: the outer object lists its key/value pairs, and the
        // value under "Inventory" is a string that has to be parsed a second time.
        var file = JObject.Parse(File.ReadAllText(Path.Combine(game.DataDir, "clzttp.json")));
        foreach (var pair in file["stringSaveDict"]["_serializedList"])
        {
            if ((string)pair["Key"] == "Inventory")
                return InventoryData.FromJson((string)pair["Value"]);
        }
        // Callers read a property straight off the result, so a save without an inventory fails
        // their test with an exception.
        return null;
    }

    private static IEnumerable<string> Warnings(MenuBoot game)
        => game.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    /// <summary>
    /// Matches on the text of any parameter, whatever that parameter is called.
    /// </summary>
    private static bool TrailsRedWatched()
        => HostedAnalytics.Client.Named("ad_watched").Any(e => e.Parameters.Any(p => p.Text == "trails_red"));

    /// <summary>Presses the red entry's rewarded button and lets the advertisement run to its end.</summary>
    private static void WatchRed(MenuBoot game, TrailItem red)
    {
        // The advertisement must be loaded before the click; the "no fill" case below shows that a
        // click without one unlocks nothing.
        WaitForAd(game);
        game.Ui.Click(List + "Trail_RedTrail/WatchAdButton");
        // Waits on the entry's state, not on a fixed time, so the length of the advertisement does
        // not matter up to the limit.
        Assert.True(game.Host.RunUntil(() => red.State == TrailItemState.Applied, 1200), "the watched advertisement never unlocked the red trail");
    }

    private static void WaitForAd(MenuBoot game)
        => Assert.True(game.Host.RunUntil(() => AdsManager.IsAdReady(AdUnitType.Rewarded), 900), "no rewarded advertisement was ever loaded");

    [Fact]
    public void A_new_player_sees_no_trail_applied_and_every_colour_trail_behind_an_advertisement()
    {
        using var game = MenuBoot.StartEpisodeOne();
        var window = Open(game);

        // Compares the whole sequence, so an extra, missing or reordered entry fails too;
        // "NoTrail" has to come first.
        Assert.Equal(new[] { "NoTrail" }.Concat(TrailAssets.ShopTrails), window.Items.Select(i => i.TrailData.Name));
        var none = Entry(game, "NoTrail");
        Assert.Equal(TrailItemState.Applied, none.State);
        Assert.False(none.trailIcon.SceneObject.ActiveSelf);
        Assert.True(none.noneIcon.SceneObject.ActiveSelf);
        Assert.True(game.Ui.Find(List + "Trail_NoTrail/AppliedCurtain").ActiveInHierarchy);
        foreach (var trail in TrailAssets.ShopTrails)
        {
            var entry = Entry(game, trail);
            Assert.Equal(TrailItemState.BuyableReward, entry.State);
            Assert.True(entry.trailIcon.SceneObject.ActiveSelf);
            Assert.Same(entry.TrailData.TrailIcon, entry.trailIcon.Sprite);
            Assert.True(game.Ui.IsReachable(List + "Trail_" + trail + "/WatchAdButton"));
            Assert.False(entry.applyButton.Interactable);
            // The lock shows in two ways, a button that cannot be pressed and a dimmed image,
            // whose alpha is compared to three decimals.
            Assert.Equal(TrailItem.LockedApplyAlpha, entry.applyButton.GetComponent<Image>().Color.A, 3);
            Assert.False(entry.appliedCurtain.ActiveSelf);
        }
        // Taking the text from nameof keeps this check matching if the factory method is renamed;
        // a plain string would then pass without testing anything.
        Assert.DoesNotContain(Warnings(game), l => l.Contains(nameof(UIFactory.CreateTrailShopOpenButton)));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void A_watched_advertisement_unlocks_and_applies_the_red_trail_which_the_player_wears_after_closing_and_after_a_restart()
    {
        // The save has to outlive the reboot, so the test names its own folder and deletes it at
        // the end. The random suffix keeps parallel runs apart.
        var dir = Path.Combine(Path.GetTempPath(), "trail-shop-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var game = MenuBoot.StartEpisodeOne(keptDataDir: dir);
            Open(game);
            var red = Entry(game, "RedTrail");
            var trails = ServiceLocator.Get<GameFactory>().PlayerController.Trails;
            // Baseline for the check after closing: without it, a renderer that was enabled all
            // along would pass.
            Assert.False(trails.TrailRenderer.Enabled);

            WatchRed(game, red);

            Assert.Equal(TrailItemState.Applied, red.State);
            // Applying one trail moves the previously applied one back to Bought, so a single
            // entry is Applied at a time.
            Assert.Equal(TrailItemState.Bought, Entry(game, "NoTrail").State);
            Assert.True(TrailsRedWatched());
            Assert.Equal((1, ItemIdentifierMap.RedTrail), (Owned(ItemIdentifierMap.RedTrail), Inventory.AppliedItems.Trail));
            // The unlock is on disk while the shop is still open, unlike a plain apply of an owned
            // trail.
            Assert.Equal(ItemIdentifierMap.RedTrail, Saved(game).AppliedItems.Trail);

            // A second reward (the entry's own purchase: its button is gone once owned) counts on.
            WaitForAd(game);
            red.purchase.MakePurchase();
            // The entry is already Applied, so waiting on its state as WatchRed does would end at
            // once. The owned count going from 1 to 2 is what marks the second reward.
            Assert.True(game.Host.RunUntil(() => Owned(ItemIdentifierMap.RedTrail) == 2, 1200), "the second advertisement never counted");
            Assert.Equal(TrailItemState.Applied, red.State);
            Assert.Single(EngineObject.FindObjectsOfType<TrailItem>(), i => i.State == TrailItemState.Applied);

            // The trail reaches the player only when the shop closes.
            Assert.False(trails.TrailRenderer.Enabled);
            game.Ui.Click(Close);
            // One frame runs between the click on the close button and the checks for the vanished
            // window and the worn trail.
            game.Host.Step();
            Assert.Null(EngineObject.FindObjectOfType<TrailShopWindow>());
            var config = ServiceLocator.Get<ConfigService>().GetTrailConfig(ItemIdentifierMap.RedTrail);
            Assert.True(trails.TrailRenderer.Enabled);
            // Expects the very same texture object, which works because TrailTexture hands out one
            // cached instance.
            Assert.Same(config.TrailTexture, trails.TrailRenderer.SharedMaterial.GetTexture(Game.Gameplay.Player.Trails.GradientTextureProperty));
            Assert.Empty(game.Log.Errors);

            // The new run can know the count of 2 and the applied trail only from the kept data
            // folder.
            game.Reboot();
            Assert.True(game.RunUntilMenu());
            Assert.Equal((2, ItemIdentifierMap.RedTrail), (Owned(ItemIdentifierMap.RedTrail), Inventory.AppliedItems.Trail));
        }
        finally
        {
            // Starting the game may have failed before the folder was made. The game itself is
            // disposed on leaving the try block, so before this deletion.
            if (Directory.Exists(dir))
                Directory.Delete(dir, recursive: true);
        }
    }

    [Theory]
    [InlineData("no fill")]
    [InlineData("closed early")]
    public void An_advertisement_not_watched_to_the_end_leaves_the_trail_locked(string how)
    {
        using var game = MenuBoot.StartEpisodeOne();
        // The two cases need opposite starts: one has no advertisement to serve, the other needs a
        // loaded one or there would be no overlay to close.
        if (how == "no fill")
            MediationSdk.Simulation.Rewarded.Fill = false;
        else
            WaitForAd(game);
        Open(game);
        var red = Entry(game, "RedTrail");

        game.Ui.Click(List + "Trail_RedTrail/WatchAdButton");
        if (how == "closed early")
        {
            Assert.True(game.Host.RunUntil(() => MediationSdk.Overlay.IsVisible, 600));
            // The result is asserted so that the case cannot pass with an overlay that was never
            // closed.
            Assert.True(MediationSdk.Overlay.Close());
        }
        // Leaves time for a late reward to arrive; checking right after the click would miss one
        // granted some frames later.
        game.Host.StepSeconds(12f);

        Assert.Equal(TrailItemState.BuyableReward, red.State);
        Assert.Equal(TrailItemState.Applied, Entry(game, "NoTrail").State);
        Assert.Equal((0, ItemIdentifierMap.NoTrail), (Owned(ItemIdentifierMap.RedTrail), Inventory.AppliedItems.Trail));
        Assert.False(TrailsRedWatched());
    }

    [Fact]
    public void Applying_an_owned_trail_reaches_the_save_file_when_the_shop_closes()
    {
        using var game = MenuBoot.StartEpisodeOne();
        Open(game);
        WatchRed(game, Entry(game, "RedTrail"));
        // The unlock has already been reported, so the later checks compare against this count and
        // not against zero.
        int redWatched = HostedAnalytics.Client.Named("ad_watched").Count();

        game.Ui.Click(List + "Trail_NoTrail/ApplyButton");
        Assert.Equal(TrailItemState.Applied, Entry(game, "NoTrail").State);
        Assert.Equal(TrailItemState.Bought, Entry(game, "RedTrail").State);
        Assert.Equal(ItemIdentifierMap.NoTrail, Inventory.AppliedItems.Trail);
        // The live inventory already says no trail while the file still says red: a plain apply is
        // not written until the shop closes.
        Assert.Equal(ItemIdentifierMap.RedTrail, Saved(game).AppliedItems.Trail);
        // "No trail" is everyone's: choosing it is no advertisement unlock.
        Assert.Equal(redWatched, HostedAnalytics.Client.Named("ad_watched").Count());

        // Red is applied and dropped again before closing. The save must hold the last choice, and
        // the short return to red accounts for the one extra event counted at the end.
        game.Ui.Click(List + "Trail_RedTrail/ApplyButton");
        game.Ui.Click(List + "Trail_NoTrail/ApplyButton");
        game.Ui.Click(Close);
        game.Host.Step();

        Assert.Equal(ItemIdentifierMap.NoTrail, Saved(game).AppliedItems.Trail);
        // Applying an owned trail again does not add to its count, which stays at the 1 earned by
        // the advertisement.
        Assert.Equal(1, Saved(game).Trails.Dictionary[ItemIdentifierMap.RedTrail]);
        Assert.False(ServiceLocator.Get<GameFactory>().PlayerController.Trails.TrailRenderer.Enabled);
        // Applying the owned red trail again is reported like its unlock.
        Assert.Equal(redWatched + 1, HostedAnalytics.Client.Named("ad_watched").Count());
    }

    [Fact]
    public void A_trail_applied_in_a_shop_left_open_survives_quitting_the_game()
    {
        var dir = Path.Combine(Path.GetTempPath(), "trail-shop-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var game = MenuBoot.StartEpisodeOne(keptDataDir: dir);
            Open(game);
            WatchRed(game, Entry(game, "RedTrail"));
            game.Ui.Click(List + "Trail_NoTrail/ApplyButton");
            // Shows that the choice is not on disk yet, so the NoTrail found after the reboot can
            // only have been written from here on.
            Assert.Equal(ItemIdentifierMap.RedTrail, Saved(game).AppliedItems.Trail);

            game.Reboot();
            Assert.True(game.RunUntilMenu());
            Assert.Equal((1, ItemIdentifierMap.NoTrail), (Owned(ItemIdentifierMap.RedTrail), Inventory.AppliedItems.Trail));
        }
        finally
        {
            if (Directory.Exists(dir))
                Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_reward_purchase_before_the_round_makes_its_advertisements_grants_nothing()
    {
        TrailConfig red = null;
        // The callback runs before boot, when the purchase has no advertisements to show yet.
        using var game = new MenuBoot(beforeBoot: () =>
        {
            red = Resources.Load<TrailConfig>(ConfigService.TrailsFolder + "/RedTrail");
            int purchased = 0;
            red.Purchase.OnPurchased += () => purchased++;
            red.Purchase.MakePurchase();
            // Catches a grant made inside the call; the inventory check after the menu is reached
            // catches one that comes later.
            Assert.Equal(0, purchased);
        });
        Assert.True(game.RunUntilMenu());

        Assert.Contains(Warnings(game), l => l.Contains("RedTrailPurchase") && l.Contains("nothing is granted"));
        Assert.Equal((0, ItemIdentifierMap.NoTrail), (Owned(ItemIdentifierMap.RedTrail), Inventory.AppliedItems.Trail));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_strip_narrower_than_two_pixels_takes_the_gradients_start(int width)
    {
        using var game = new MenuBoot();
        Assert.True(game.RunUntilMenu());
        var red = ServiceLocator.Get<ConfigService>().GetTrailConfig(ItemIdentifierMap.RedTrail);

        // Widths 1, 0 and -3 all end up as a single pixel instead of failing on an impossible
        // size.
        var strip = (Texture2D)red.GenerateTrailTexture(width);

        Assert.Equal((1, 1), (strip.Width, strip.Height));
        var start = red.Gradient.Evaluate(0f);
        // The gradient's alpha is multiplied by the config's colorAlpha, not replaced: a start
        // alpha of 1 with a colorAlpha of 0.5 gives 0.5.
        Assert.Equal(start with { A = start.A * red.colorAlpha }, strip.GetPixel(0, 0));
        // Checks the default on a fresh config, since the loaded red one may carry its own value.
        Assert.Equal(0.5f, new TrailConfig().colorAlpha);
    }

    [Fact]
    public void A_ready_made_texture_is_the_trails_strip_unchanged_and_a_generated_one_is_made_once()
    {
        using var game = new MenuBoot();
        Assert.True(game.RunUntilMenu());
        var configs = ServiceLocator.Get<ConfigService>();
        var blue = configs.GetTrailConfig(ItemIdentifierMap.BlueTrail);
        // The property keeps its texture, while the method below builds a new one on each call as
        // long as no ready-made texture is set.
        Assert.Same(blue.TrailTexture, blue.TrailTexture);
        Assert.NotSame(blue.GenerateTrailTexture(128), blue.GenerateTrailTexture(128));

        var red = configs.GetTrailConfig(ItemIdentifierMap.RedTrail);
        // Four pixels wide on purpose: asking for 128 must still return this object, neither
        // resized nor redrawn.
        var ready = new Texture2D(4, 1);
        ready.SetPixel(0, 0, Color.White);
        red.Texture = ready;

        Assert.Same(ready, red.GenerateTrailTexture(128));
        Assert.Same(ready, red.TrailTexture);
        // The pixel is still plain white, so colorAlpha was not applied to the ready-made texture.
        Assert.Equal(Color.White, ready.GetPixel(0, 0));
    }
}
