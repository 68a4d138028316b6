/*
 * Turns an authored list of rows into a FakeLeaderboardService, handing over the list itself, so
 * services built from one recipe share it.
 */
using Game.UI;

namespace Game.Core;

/// <summary>Recipe of the authored leaderboard.</summary>
[Serializable]
public class FakeLeaderboardLeaderboardServiceDescription : IFakeLeaderboardServiceDescription
{
    internal ServiceIdentifier serviceIdentifier;
    internal List<LeaderboardItemData> data = new();

    public int Id => serviceIdentifier.Id;

    public FakeLeaderboardService GetService => new FakeLeaderboardService(data);
}
