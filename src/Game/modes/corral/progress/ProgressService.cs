namespace Game.Scripts.Infrastructure.Service;

/// <summary>Holds the current progress; services read it at each call, so a replaced one is seen at once.</summary>
public class ProgressService : IPlayerProgressService
{
    public PlayerProgress Progress { get; set; }
}
