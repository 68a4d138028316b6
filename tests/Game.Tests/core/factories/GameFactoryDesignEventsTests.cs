/*
 * Checks the analytics event names that body part changes produce during a round. Each test boots
 * a LevelRound, registers a GameAnalyticService, attaches parts to the player's body and reads the
 * names from the shared HostedAnalytics client.
 */
using Game.Core;
using Game.Gameplay.Player;
using Game.Services;
using Platform.Analytics;

namespace Game.Tests.Core.Factories;

public class GameFactoryDesignEventsTests
{
    [Fact]
    public void CollectEventsStopAfterTheRunsCapWhileProgressKeepsReporting()
    {
        using var round = new LevelRound(settleFrames: 1);
        ServiceLocator.SetService(new GameAnalyticService());
        var body = round.PlayerBody;

        // Attaches one part more than the cap. Even i is Green and counts as Correct, so
        // BodyPart_1 is Correct, while BodyPart_150 comes from i = 149, a Red part, and is Wrong.
        // The last attach must add no BodyPart_151.
        for (int i = 0; i < GameFactory.MaxEventCount + 1; i++)
            body.AttachBodyPart(new BodyPart(PartType.Body, i % 2 == 0 ? BodyType.Green : BodyType.Red), isPlayer: true, isInit: false);

        var names = HostedAnalytics.Client.Records.Select(r => r.Name).ToList();
        Assert.Contains("Collected:Session_0:BodyPart_1:Correct", names);
        Assert.Contains("Collected:Session_0:BodyPart_2:Wrong", names);
        Assert.Contains("Collected:Session_0:BodyPart_150:Wrong", names);
        Assert.DoesNotContain(names, n => n.StartsWith("Collected:Session_0:BodyPart_151"));
        // Each attach over a worn part dropped it first.
        Assert.Contains("Dropped:Session_0:BodyPart_1:Correct", names);
        Assert.Contains(names, n => n.StartsWith("Collected:Session_0:CorrectParts_"));
    }

    [Fact]
    public void TheSessionNumberGrowsWithEachCleanup()
    {
        using var round = new LevelRound(settleFrames: 1);
        ServiceLocator.SetService(new GameAnalyticService());
        var factory = round.Factory;
        // Cleanup moves the session from 0 to 1 and restarts part numbering. Level and player are
        // then rebuilt so that there is a body to attach to.
        factory.Cleanup();
        factory.CreatePhase1Level();
        factory.CreatePlayer(BodyType.Green);
        factory.PlayerBody.AttachBodyPart(new BodyPart(PartType.LeftLeg, BodyType.Green), isPlayer: true, isInit: false);

        Assert.Contains("Collected:Session_1:BodyPart_1:Correct", HostedAnalytics.Client.Records.Select(r => r.Name));
    }
}
