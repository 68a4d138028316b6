namespace Game.Core;

/// <summary>Asset form of <see cref="FakeLeaderboardLeaderboardServiceDescription"/>.</summary>
public class FakeLeaderboardLeaderboardServiceDescriptionContainer : DescriptionContainer<FakeLeaderboardLeaderboardServiceDescription>
{
}
