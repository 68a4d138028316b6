namespace BrantelFramework;

/// <summary>Whether the player has left a review.</summary>
public class HasPlayerLeftReviewVariable : BoolVariable
{
}
