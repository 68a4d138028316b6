/*
 * Checks blob shadows in a real first episode, both at rest and during a jump. The first test
 * walks over the characters and ground parts and uses AssertUnder to compare a shadow's disc with
 * its owner's position. The second records the standing player's shadow as a baseline and then
 * follows it frame by frame through a jump. Both let the game run for a while first, so that
 * bodies have settled before anything is measured.
 */
using System.Numerics;
using Engine;
using Engine.Characters;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World;
using Game.Tests.Core.States;

namespace Game.Tests.Gameplay.World.Shadows;

/// <summary>Every character and every part lying on the ground of a real round has a shadow on the ground under it.</summary>
public sealed class BlobShadowRoundTests
{
    private static void AssertUnder(BlobShadow shadow, Vector3 at, string who)
    {
        Assert.True(shadow.OnGround, who + " has no shadow drawn");
        var disc = shadow.disc;
        Assert.True(shadow.discRenderer.IsDrawn, who + "'s shadow is hidden");
        // Height is left out here; the disc must lie within 0.01 of its owner on the ground plane.
        Assert.True(Vector2.Distance(new Vector2(disc.Position.X, disc.Position.Z), new Vector2(at.X, at.Z)) < 0.01f, who + "'s shadow is not under it");
        Assert.True(disc.Position.Y < at.Y + 0.1f, $"{who}'s shadow at {disc.Position.Y} floats over it at {at.Y}");
        // Nothing solid lies between the shadow and the thing it belongs to.
        Assert.False(Physics.Raycast(disc.Position + Vector3.UnitY * 0.01f, Vector3.UnitY, at.Y - disc.Position.Y, BlobShadows.GroundMask, QueryTriggerInteraction.Ignore), who + "'s shadow lies under a floor");
    }

    [Fact]
    public void Every_character_and_ground_part_has_a_shadow_on_the_ground_under_it()
    {
        using var game = MenuBoot.StartEpisodeOne();
        game.Host.StepSeconds(2f);
        int characters = 0, parts = 0;
        foreach (var actor in EngineObject.FindObjectsOfType<CharacterActor>())
        {
            var shadow = actor.GetComponent<BlobShadow>();
            Assert.True(shadow != null, actor.SceneObject.Name + " casts no shadow");
            // A character in the air must still have the component, but its position is not
            // checked and it does not add to the count.
            if (!actor.IsGrounded)
                continue;
            AssertUnder(shadow, actor.Transform.Position, actor.SceneObject.Name);
            Assert.InRange(actor.Transform.Position.Y - shadow.disc.Position.Y, -0.1f, 0.1f);
            characters++;
        }
        foreach (var part in EngineObject.FindObjectsOfType<BodyPartOnGround>())
        {
            var shadow = part.GetComponent<BlobShadow>();
            Assert.True(shadow != null, part.SceneObject.Name + " casts no shadow");
            AssertUnder(shadow, part.Transform.Position, part.SceneObject.Name);
            parts++;
        }
        // The minimum counts keep the test from passing when the loops found little or nothing to
        // check.
        Assert.True(characters >= 30, "too few characters stood on the ground: " + characters);
        Assert.True(parts >= 20, "too few parts lay on the ground: " + parts);
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void A_jumping_players_shadow_stays_on_the_ground_and_shrinks_and_fades_as_it_rises()
    {
        using var game = MenuBoot.StartEpisodeOne();
        var factory = ServiceLocator.Get<GameFactory>();
        factory.Player.GetComponent<CharacterActor>().Teleport(new Vector3(-18f, 0.1f, -6f));
        // Half a second lets the teleported player land, since the baseline below must describe a
        // shadow at rest.
        game.Host.StepSeconds(0.5f);
        var shadow = factory.Player.GetComponent<BlobShadow>();
        var standing = shadow.disc.Position;
        float standingSize = shadow.disc.LossyScale.X;
        float standingAlpha = shadow.discRenderer.EffectiveColor.A;

        game.Host.Input.Tap(KeyCode.Space);
        // The minima start at the standing values, so a shadow that never changes stays at 100
        // percent and fails the 95 percent limits below.
        float rise = 0f, smallest = standingSize, faintest = standingAlpha;
        for (int i = 0; i < 30; i++)
        {
            game.Host.Step();
            rise = MathF.Max(rise, factory.Player.Transform.Position.Y - standing.Y);
            // Checked on every frame to two decimals: the disc must not follow the player upward.
            Assert.Equal(standing.Y, shadow.disc.Position.Y, 2);
            smallest = MathF.Min(smallest, shadow.disc.LossyScale.X);
            faintest = MathF.Min(faintest, shadow.discRenderer.EffectiveColor.A);
        }
        // Without a real jump the shrinking and fading would prove nothing, so a rise of more than
        // 1 is required first.
        Assert.True(rise > 1f, "the player hardly jumped: " + rise);
        Assert.True(smallest < standingSize * 0.95f, "the shadow kept its size in the air");
        Assert.True(faintest < standingAlpha * 0.95f, "the shadow kept its darkness in the air");
    }
}
