/*
 * Holds the remaining time, pause flag and end callback, but does not count by itself: its owner
 * changes the time and calls EndCooldown.
 */
namespace Game.Core;

/// <summary>A count-down record for the cooldown service, which ticks it and calls its end.</summary>
public class CoolDownTimer : ICoolDownable
{
    private float cooldown;
    private Action onEnd;

    public CoolDownTimer(float cooldown, Action onEnd, bool isPaused)
    {
        this.cooldown = cooldown;
        this.onEnd = onEnd;
        IsPaused = isPaused;
        IsAlive = true;
    }

    public virtual bool IsPaused { get; private set; }

    public virtual float CurrentTime => cooldown;

    /// <summary>
    /// The delta is added, so counting down takes a negative one: 3 with -0.5 leaves 2.5.
    /// </summary>
    public virtual void ChangeCooldown(float delta) => cooldown += delta;

    public virtual void SetCooldown(float time) => cooldown = time;

    public virtual void EndCooldown() => onEnd?.Invoke();

    public virtual void Dispose()
    {
        // Dropping the callback makes a later EndCooldown do nothing.
        onEnd = null;
        IsAlive = false;
    }

    public virtual bool IsAlive { get; private set; }

    public void SetPause(bool value) => IsPaused = value;
}
