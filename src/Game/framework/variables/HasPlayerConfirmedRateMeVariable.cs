namespace BrantelFramework;

/// <summary>Whether the player has confirmed the rate-me prompt.</summary>
public class HasPlayerConfirmedRateMeVariable : BoolVariable
{
}
