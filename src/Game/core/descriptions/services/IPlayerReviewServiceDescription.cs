using Game.Services;

namespace Game.Core;

/// <summary>Recipe kind of the review service; not a library kind, so no code builds it.</summary>
public interface IPlayerReviewServiceDescription : IDescription
{
    /// <summary>A new service on every read.</summary>
    IPlayerReviewService GetService { get; }
}
