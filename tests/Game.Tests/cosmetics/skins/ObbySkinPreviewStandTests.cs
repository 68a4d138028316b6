/*
 * Drives the three helpers of the preview scene directly or by a click, each in a freshly booted
 * ObbySkinsGame. The two display figures show one mesh skin at a time, so the tests apply several
 * in a row and step a frame before looking at what is left.
 */
using Engine;
using Game.Content;
using Game.Cosmetics.Skins;

namespace Game.Tests.Cosmetics.Skins;

/// <summary>The preview scene's stand: the received-skin preview, the fitting dummy and the gift unlocker.</summary>
public class ObbySkinPreviewStandTests
{
    [Fact]
    public void The_preview_wears_one_mesh_skin_at_a_time()
    {
        using var game = new ObbySkinsGame();
        var preview = SceneObject.Find(ObbySkinsPreviewScene.PreviewName).GetComponent<RandomObbySkinPreview>();
        preview.SetSkin(game.Skin(SkinType.HEAD, "Top Hat"));
        preview.SetSkin(game.Skin(SkinType.PET, "Puppy"));
        game.Host.Step(1);

        var placed = preview.botSkinHandler.instancedSkinsMap;
        // Compared with == because the map may still hold a reference to a destroyed object, which
        // the engine's operator treats as null.
        Assert.True(placed[SkinType.HEAD] == null);
        Assert.True(placed[SkinType.PET] != null);
    }

    [Fact]
    public void The_fitting_dummy_shows_only_the_last_mesh_skin_and_ignores_the_others()
    {
        using var game = new ObbySkinsGame();
        var dummy = SceneObject.Find(ObbySkinsPreviewScene.DummyName).GetComponent<DebugMeshSkinHandler>();
        dummy.ApplySkin(SkinType.HEAD, game.Skin(SkinType.HEAD, "Top Hat"));
        dummy.ApplySkin(SkinType.NECK, game.Skin(SkinType.NECK, "Scarf"));
        // Stripes is a texture skin, so it must neither appear on the dummy nor push the scarf
        // off.
        dummy.ApplySkin(SkinType.BODY, game.Skin(SkinType.BODY, "Stripes"));
        game.Host.Step(1);

        Assert.Null(dummy.GetSkinTransform(SkinType.HEAD));
        Assert.NotNull(dummy.GetSkinTransform(SkinType.NECK));
        Assert.Null(dummy.GetSkinTransform(SkinType.BODY));
    }

    [Fact]
    public void The_gift_button_unlocks_a_skin_that_is_not_sold()
    {
        using var game = new ObbySkinsGame();
        var crown = game.Skin(SkinType.HEAD, "Crown");
        // Makes sure the crown starts locked, so the unlock below can only come from the button.
        Assert.False(crown.Unlocked);

        game.Click(ObbySkinsPreviewScene.GiftButton);

        Assert.True(crown.Unlocked);
        Assert.Single(global::Platform.Analytics.HostedAnalytics.Client.Named("SKIN_UNLOCK_HEAD:CROWN"));
    }
}
