/*
 * Pushes a real round past the cap on dropped parts by swapping the worn body over and over, then
 * checks which parts are still on the ground. Dropped searches the live scene for parts the level
 * did not lay out, and OtherKind keeps the swapped parts apart from the player's own kind. Fading
 * takes time, so the final counts are read only after the host has stepped past FadeSeconds.
 */
using Engine;
using Game.Gameplay.Player;
using Game.Tests.Gameplay.Player.Death;

namespace Game.Tests.Gameplay.Player.Ground;

/// <summary>A long round's drops, made by the player of a real first-episode round swapping parts.</summary>
public sealed class DroppedPartsLimitTests : IDisposable
{
    private readonly RoundPlay round = new(served: false);

    public void Dispose() => round.Dispose();

    /// <summary>
    /// A green player gets pink and any other kind gets green, so the result never equals the
    /// round's own kind.
    /// </summary>
    private BodyType OtherKind => round.Kind == BodyType.Green ? BodyType.Pink : BodyType.Green;

    private static List<BodyPartOnGround> Dropped(Func<BodyPartOnGround, bool> which)
    {
        var found = new List<BodyPartOnGround>();
        foreach (var part in EngineObject.FindObjectsOfType<BodyPartOnGround>())
            if (!part.IsOriginalPart && which(part))
                found.Add(part);
        return found;
    }

    [Fact]
    public void Past_the_cap_the_oldest_drops_fade_while_the_levels_parts_and_the_players_own_stay()
    {
        var laidOut = new List<BodyPartOnGround>();
        foreach (var part in EngineObject.FindObjectsOfType<BodyPartOnGround>())
            if (part.IsOriginalPart) laidOut.Add(part);
        Assert.NotEmpty(laidOut);

        // This drop is made before the swaps, so it is older than every swapped part and would be
        // the first to go if age alone decided.
        round.Body.AttachPlayerBodyPart(new BodyPart(PartType.LeftHand, round.Kind), false);
        round.Body.DropPlayerBodyPart(PartType.LeftHand, false);
        var own = Assert.Single(Dropped(p => p.BodyPart.BodyType == round.Kind));

        const int swaps = DroppedPartsLimit.Cap + 25;
        BodyPartOnGround first = null;
        // The first pass only puts the other kind on, and each later pass drops one. The loop
        // therefore makes Cap + 26 attachments but Cap + 25 drops of the other kind, 25 over the
        // cap, with the oldest appearing at i == 1.
        for (int i = 0; i <= swaps; i++)
        {
            // Each new part for the slot drops the one worn before it.
            round.Body.AttachPlayerBodyPart(new BodyPart(PartType.Body, OtherKind), false);
            if (i == 1) first = Assert.Single(Dropped(p => p.BodyPart.BodyType == OtherKind));
            round.Host.Step(1);
        }
        round.Host.StepSeconds(BodyPartOnGround.FadeSeconds + 0.2f);

        var others = Dropped(p => p.BodyPart.BodyType == OtherKind);
        Assert.Equal(DroppedPartsLimit.Cap, others.Count);
        Assert.True(first == null, "the oldest drop is still on the ground");
        Assert.All(laidOut, p => Assert.True(p != null, "a part the level laid out went"));
        Assert.True(own != null, "the player's own dropped part went");

        // The shells of faded parts carry the next drops at full size.
        for (int i = 0; i < 10; i++)
        {
            round.Body.AttachPlayerBodyPart(new BodyPart(PartType.Body, OtherKind), false);
            round.Host.Step(1);
        }
        // Ten more drops push ten older ones over the cap, so another full fade has to pass before
        // the count is back at Cap.
        round.Host.StepSeconds(BodyPartOnGround.FadeSeconds + 0.2f);
        others = Dropped(p => p.BodyPart.BodyType == OtherKind);
        Assert.Equal(DroppedPartsLimit.Cap, others.Count);
        Assert.All(others, p => Assert.True(p.Transform.LocalScale.X > 0.5f, $"a drop lies at scale {p.Transform.LocalScale}"));
    }
}
