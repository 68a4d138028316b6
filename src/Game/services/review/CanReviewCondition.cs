using BrantelFramework;

namespace Game.Services;

/// <summary>Whether a review may be asked for: it reads its flag and always answers no.</summary>
public class CanReviewCondition : ScriptableCondition
{
    public BoolVariable isReviewed;

    public override bool Get()
    {
        _ = isReviewed != null && isReviewed.Value;
        return false;
    }
}
