/*
 * Plays a round in which the player collects its own part for one slot after another, counting how
 * often each pickup raises the body's completion event and comparing that with the completion
 * records sent to analytics.
 */
using Game.Gameplay.Player;
using Game.Tests.Gameplay.Player.Death;
using Platform.Analytics;

namespace Game.Tests.Gameplay.Player.BodyModel;

public sealed class BodyCompletionInRoundTests
{
    private static int Reported() => HostedAnalytics.Client.Records.Count(r => r.Name == Body.AllPartsCollectedEvent);

    [Fact]
    public void Picking_up_the_part_that_first_completes_the_body_announces_it_twice_and_a_later_completion_once()
    {
        using var round = new RoundPlay();
        var announced = new List<int>();
        int count = 0;
        round.Body.OnAllBodyCollection += () => count++;
        foreach (var slot in Enum.GetValues<PartType>())
        {
            var part = round.OwnPartsOnGround().Find(p => p.BodyPart.PartType == slot);
            Assert.True(part != null, "no own " + slot + " on the ground");
            count = 0;
            Assert.True(round.Collect(part));
            announced.Add(count);
        }
        // The counter is cleared before each pickup, so the 2 comes from the fifth part alone and
        // the four before it raise nothing.
        Assert.Equal(new[] { 0, 0, 0, 0, 2 }, announced);
        Assert.Equal(1, Reported());

        // The HUD's drop button for a slot, then the same part taken back from the ground.
        round.Body.DropPlayerBodyPart(PartType.Body, false);
        round.Host.Step(2);
        count = 0;
        Assert.True(round.Collect(round.OwnPartsOnGround().Find(p => p.BodyPart.PartType == PartType.Body)));
        Assert.Equal(1, count);
        // Completing again raises the event once more but adds no analytics record, so the total
        // stays at 1.
        Assert.Equal(1, Reported());
    }
}
