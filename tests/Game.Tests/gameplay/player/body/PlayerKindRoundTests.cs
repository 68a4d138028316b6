/*
 * Checks how a kind is presented to the player: the head worn in a round, the HUD badge with its
 * title and face, the head shapes and the readable names. The round test chooses the kind through
 * ProgressService, starts the first episode and compares what the scene shows with HeadModels and
 * the colour table. The other two tests need no round and call the static lookups directly.
 */
using Engine;
using Engine.UI;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.Tests.Core.States;
using Game.UI.Hud;

namespace Game.Tests.Gameplay.Player.BodyModel;

/// <summary>A player can tell from the first frame of a round which kind they are and collect.</summary>
public sealed class PlayerKindRoundTests
{
    [Theory]
    [InlineData(BodyType.White)]
    [InlineData(BodyType.Pink)]
    [InlineData(BodyType.Black)]
    public void The_player_wears_its_kinds_head_and_the_parts_panel_names_and_pictures_the_kind(BodyType kind)
    {
        // The kind is set in the callback given to StartEpisodeOne, because the player's body must
        // already have it when the round is up.
        using var game = MenuBoot.StartEpisodeOne(() => ServiceLocator.Get<ProgressService>().CurrentBodyType = kind);
        var factory = ServiceLocator.Get<GameFactory>();
        Assert.Equal(kind, factory.PlayerBody.BodyType);

        var head = factory.Player.GetComponent<HeadApplier>().CurrentHead;
        Assert.True(head != null && head.ActiveInHierarchy, "the player shows no head");
        var design = HeadModels.ShapesOf(kind);
        var renderers = head.GetComponentsInChildren<MeshRenderer>();
        Assert.Equal(design.Count, renderers.Length);
        // Renderers are matched to shapes by index, so the head has to keep its renderers in the
        // order ShapesOf lists them.
        for (int i = 0; i < design.Count; i++)
        {
            Assert.Equal(design[i].Color, renderers[i].EffectiveColor);
            Assert.True(renderers[i].Enabled && renderers[i].SceneObject.ActiveInHierarchy);
        }
        var colour = ServiceLocator.Get<ConfigService>().GetColorStaticData().BodyColors[kind];
        // At least one piece of the head must carry the kind's table colour, the same table that
        // tints the body parts.
        Assert.Contains(renderers, r => r.EffectiveColor == colour);

        var badge = EngineObject.FindObjectOfType<CollectedKindBadge>();
        Assert.True(badge != null, "the round HUD has no kind badge");
        Assert.Equal(kind, badge.Kind);
        Assert.Equal(CollectedKindBadge.KindName(kind) + " parts", badge.title.Text);
        Assert.True(badge.face.Enabled && badge.face.SceneObject.ActiveInHierarchy, "the kind's face is not shown");
        Assert.Equal("face_" + kind.ToString().ToLowerInvariant(), badge.face.Sprite.IconName);
        Assert.Equal(SpriteShape.Icon, badge.face.Sprite.Shape);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void Every_kind_has_a_head_shape_of_its_own_not_only_a_colour()
    {
        var kinds = Enum.GetValues<BodyType>();
        Assert.Equal(39, kinds.Length);
        var seen = new Dictionary<string, BodyType>();
        foreach (var kind in kinds)
        {
            var shapes = HeadModels.ShapesOf(kind);
            Assert.NotEmpty(shapes);
            // Colour is left out of the key on purpose of the check: two kinds differing in colour
            // alone would produce the same string and fail. Type, position, scale, rotation and
            // the order of shapes all count.
            var geometry = string.Join(";", shapes.Select(s => $"{s.Type}{s.Position}{s.Scale}{s.Euler}"));
            Assert.False(seen.TryGetValue(geometry, out var twin), $"{kind} has the same head shape as {twin}");
            seen[geometry] = kind;
        }
    }

    /// <summary>
    /// A space goes before a new word and before the digit, as in White Phase 2, while a run of
    /// capitals such as TV stays whole.
    /// </summary>
    [Theory]
    [InlineData(BodyType.WhitePhase2, "White Phase 2")]
    [InlineData(BodyType.SquidGames, "Squid Games")]
    [InlineData(BodyType.TV, "TV")]
    [InlineData(BodyType.Frog, "Frog")]
    public void Kind_names_read_as_words(BodyType kind, string name) => Assert.Equal(name, CollectedKindBadge.KindName(kind));
}
