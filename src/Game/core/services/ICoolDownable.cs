namespace Game.Core;

/// <summary>A count-down ticked by <see cref="CooldownTimerService"/>; disposed when it leaves the service.</summary>
public interface ICoolDownable : IDisposable
{
    bool IsPaused { get; }

    /// <summary>Seconds left.</summary>
    float CurrentTime { get; }

    void ChangeCooldown(float delta);

    void SetCooldown(float time);

    void EndCooldown();
}
