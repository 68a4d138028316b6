/*
 * Checks the descriptions library both as the booted game loads it from resources and as a bare
 * object initialised by hand. The theory rows come from DescriptionKinds.All, and each pairs a
 * kind name and an id with a delegate that asks the library for that description. Tests that boot
 * a GameSession share one DataFolder per test instance, and the session must close before Dispose
 * removes the folder.
 */
using Engine;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.Services;
using Game.Tests.Framework;
using Game.UI;

namespace Game.Tests.Core.Descriptions;

public sealed class LibraryContentTests : IDisposable
{
    private readonly DataFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string, int, Func<DescriptionsLibrary, int, object>> Kinds => DescriptionKinds.All;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_booted_game_builds_every_kind_by_its_identifier_and_a_new_object_each_time(string kind, int id, Func<DescriptionsLibrary, int, object> build)
    {
        using var game = new GameSession(folder, boot: true);
        var library = Resources.Load<DescriptionsLibraryContainer>(CoreDescriptions.LibraryPath).DescriptionsLibrary;

        var first = build(library, id);
        // The same id is built twice because a cached object would pass every other check here and
        // fail only NotSame.
        var second = build(library, id);

        Assert.NotNull(first);
        Assert.NotSame(first, second);
        Assert.Equal(kind, first.GetType().Name);
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_missing_id_fails_with_the_kind_name_first(string kind, int id, Func<DescriptionsLibrary, int, object> build)
    {
        var library = new DescriptionsLibrary();
        library.Init();

        // Id 0 has no record in a freshly initialised library, so every kind's lookup must throw.
        // The shared row's own id is therefore not used.
        var error = Assert.Throws<KeyNotFoundException>(() => build(library, 0));

        Assert.Equal(kind + "Description description with id 0 not found", error.Message);
        _ = id;
    }

    [Fact]
    public void The_authored_records_point_at_the_shared_assets()
    {
        using var game = new GameSession(folder, boot: true);
        var library = Resources.Load<DescriptionsLibraryContainer>(CoreDescriptions.LibraryPath).DescriptionsLibrary;
        var phaseOne = (PhaseOneInProgressStateDescription)library.GetPhaseOneInProgressStateDescription(GameStateIdentifierMap.PhaseOneInProgressState);
        var victory = (PhaseOneVictoryStateDescription)library.GetPhaseOneVictoryStateDescription(GameStateIdentifierMap.PhaseOneVictoryState);
        var leaderboard = (FakeLeaderboardService)library.GetFakeLeaderboardServiceDescription(ServiceIdentifierMap.FakeLeaderboardService).GetService;

        // Compares by reference: the state has to hold the very event object found in the global
        // variables, and an equal copy would fail.
        Assert.Same(BrantelFramework.GlobalData.Instance.GlobalVariables.playerWinEvent, phaseOne.checkWinEvent);
        Assert.Equal(FrameworkAssets.PlayerScore, victory.playerScore.Name);
        Assert.True(victory.playerScore.Saving);
        Assert.Equal(100, victory.rewardAmount);
        Assert.Equal(10, leaderboard.GetLeaderboardItems().Count());
        Assert.All(leaderboard.GetLeaderboardItems(), row => Assert.False(row.IsPlayer));
    }
}
