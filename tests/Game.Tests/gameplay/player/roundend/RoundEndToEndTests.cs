using System.Numerics;
using Engine;
using Game.Core;
using Game.Gameplay.Player;
using Game.UI.Windows.WinWindow;
using Platform.Analytics;
using S = Game.Core.GameStateIdentifierMap;

namespace Game.Tests.Gameplay.Player.Death;

/// <summary>
/// A whole first-episode round as a player lives it, on a fixed seed: from the menu into the level, killed by
/// cataclysms twice (once keeping the parts through the advertisement, once refusing it), then a complete
/// body carried to the finish, the win and the next round.
/// </summary>
public sealed class RoundEndToEndTests
{
    [Fact]
    public void Menu_to_death_to_win_to_the_next_round()
    {
        // On the game's own defaults: served bots take parts, and would race the scripted moves for them.
        using var round = new RoundPlay(served: false);
        var factory = round.Factory;
        Assert.True(factory.CurrentLevel != null);
        Assert.NotEmpty(round.OwnPartsOnGround());
        Assert.Equal(0, round.WornCount());

        // Two parts, then the first cataclysm: the advertisement is watched and the parts are kept.
        var own = round.OwnPartsOnGround();
        Assert.True(round.Collect(own[0]));
        Assert.True(round.Collect(own[1]));
        Assert.Equal(2, round.WornCount());
        Assert.True(round.MeetNextCataclysm(), "no cataclysm reached the player");
        Assert.Equal(2, round.WornCount());
        round.Game.Ui.Click("RewardButton");
        Assert.True(round.Host.RunUntil(() => !round.Panel.IsShown, 60 * 50), "the advertisement never answered");
        round.Host.StepSeconds(1f);
        Assert.Equal(2, round.WornCount());
        Assert.True(round.Actor.Enabled, "control never came back after the respawn");
        Assert.True(IsRespawnPoint(round, round.PlayerAt), "respawned away from every reset point: " + round.PlayerAt);

        // The next one: the offer is refused, the player respawns without the parts, which lie on the ground.
        Assert.True(round.MeetNextCataclysm(), "the second cataclysm never reached the player");
        round.Game.Ui.Click("CloseButton");
        round.Host.StepSeconds(1f);
        Assert.False(round.Panel.IsShown);
        Assert.Equal(0, round.WornCount());

        // Five parts of the player's own kind, then the finish.
        int scoreBefore = Score();
        Assert.True(round.CollectWholeBody(), "could not collect a whole body");
        round.Teleport(Game.Content.Phase1Level.Finish + new Vector3(0f, 0.4f, 0f));
        Assert.True(round.Host.RunUntil(() => round.Game.Machine.CurrentStateId == S.PhaseOneVictoryState, 30));
        round.Host.Step(3);

        var win = EngineObject.FindObjectOfType<WinWindow>();
        Assert.True(win != null, "no win window");
        Assert.True(Score() >= scoreBefore + 100, "the reward was not added");
        var save = File.ReadAllText(Path.Combine(Engine.Storage.DataPaths.PersistentDataPath, "clzttp.json"));
        Assert.Contains("{\"Key\":\"" + Game.Content.FrameworkAssets.PlayerScore + "\",\"Value\":" + Score() + "}", save);
        // The design event carries the score after the reward.
        var sent = Assert.Single(HostedAnalytics.Client.Named("Player Win"));
        Assert.Contains(sent.Parameters, p => p.Name == "Value" && p.Number == Score());

        // A next-body button: the reset reloads the episode with the chosen kind.
        var offered = ServiceLocator.Get<ConfigService>().GetAvailableBodyTypes(SceneId.Phase1);
        var next = offered[^1] == round.Kind ? offered[0] : offered[^1];
        round.Game.Ui.Click("NextGame_" + next);
        Assert.True(round.Host.RunUntil(() => round.Game.Machine.CurrentStateId == S.PhaseOneInProgressState, 600));
        round.Host.Step(5);
        Assert.Contains("ResetState from PhaseOneVictoryState", round.Game.EnterLines());
        Assert.True(EngineObject.FindObjectOfType<WinWindow>() == null);
        Assert.Equal(0, round.WornCount());
        Assert.Equal(next, round.Kind);
        Assert.Single(HostedAnalytics.Client.Named("New_Body_Selected:Body_" + next));
    }

    private static int Score() => Game.Content.FrameworkAssets.LoadVariable<BrantelFramework.PlayerScoreVariable>(Game.Content.FrameworkAssets.PlayerScore).Value;

    private static bool IsRespawnPoint(RoundPlay round, Vector3 at)
    {
        if (Vector3.Distance(at, round.Death.PlayerResetPoint) < 1.5f)
            return true;
        foreach (var point in round.Death.LavaSafeResetPoints)
            if (Vector3.Distance(at, point) < 1.5f)
                return true;
        return false;
    }
}
