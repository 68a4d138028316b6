/*
 * Records what a cooldown service does to it: the remaining time moves as told, and two counters
 * show how often it was ended and disposed.
 */
using Game.Core;

namespace Game.Tests.Core;

internal sealed class CooldownProbe : ICoolDownable
{
    public CooldownProbe(float seconds) => CurrentTime = seconds;

    public bool IsPaused { get; set; }
    public float CurrentTime { get; private set; }
    public int Ended { get; private set; }
    public int Disposed { get; private set; }

    /// <summary>
    /// The change is added, so counting down means passing a negative delta.
    /// </summary>
    public void ChangeCooldown(float delta) => CurrentTime += delta;

    public void SetCooldown(float time) => CurrentTime = time;

    public void EndCooldown() => Ended++;

    public void Dispose() => Disposed++;
}
