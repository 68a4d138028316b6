namespace Game.Services;

/// <summary>The rate-me prompt.</summary>
public interface IPlayerRateMeService
{
}
