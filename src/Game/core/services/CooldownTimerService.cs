using Engine;

namespace Game.Core;

/// <summary>
/// Counts its members down by the scaled frame time; a member that reaches zero is ended, then removed
/// and disposed at the start of the next tick. Same deferred registration as <see cref="UpdateLocalService"/>.
/// </summary>
public sealed class CooldownTimerService : IRepository<ICoolDownable>, IUpdatable
{
    private readonly List<ICoolDownable> cooldowns = new();
    private readonly Queue<ICoolDownable> addCooldowns = new();
    private readonly Queue<ICoolDownable> removeCooldowns = new();

    public bool IsAlive { get; set; } = true;

    public void RegisterObject(ICoolDownable obj) => addCooldowns.Enqueue(obj);

    public void UnRegisterObject(ICoolDownable obj) => removeCooldowns.Enqueue(obj);

    public IEnumerable<ICoolDownable> GetObjectsByPredicate(Func<ICoolDownable, bool> predicate)
    {
        foreach (var cooldown in cooldowns)
            if (predicate(cooldown))
                yield return cooldown;
    }

    public void UpdateLocal()
    {
        while (addCooldowns.Count > 0)
            cooldowns.Add(addCooldowns.Dequeue());
        while (removeCooldowns.Count > 0)
        {
            var removed = removeCooldowns.Dequeue();
            if (cooldowns.Remove(removed))
                removed.Dispose();
        }

        for (int i = 0; i < cooldowns.Count; i++)
        {
            var cooldown = cooldowns[i];
            if (cooldown.IsPaused)
                continue;
            try
            {
                // One step per frame: looping until zero would end every count-down at once,
                // and never return at time scale 0.
                if (cooldown.CurrentTime > 0f)
                {
                    cooldown.ChangeCooldown(-Time.DeltaTime);
                    continue;
                }
                cooldown.EndCooldown();
                removeCooldowns.Enqueue(cooldown);
            }
            catch (Exception e)
            {
                Log.Exception(e, nameof(CooldownTimerService));
            }
        }
    }
}
