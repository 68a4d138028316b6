namespace BrantelFramework;

/// <summary>How many rate-me prompts have been shown.</summary>
public class ShowedRateMeCountVariable : CounterVariable
{
}
