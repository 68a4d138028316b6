namespace Game.Core;

/// <summary>Asset form of <see cref="PlayerReviewServiceDescription"/>.</summary>
public class PlayerReviewServiceDescriptionContainer : DescriptionContainer<PlayerReviewServiceDescription>
{
}
