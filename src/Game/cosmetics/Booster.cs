using BrantelFramework;
using Engine;
using Game.Core;

namespace Game.Cosmetics;

/// <summary>
/// A booster of the rewards: applying it runs its start actions, its end runs its end actions. A Temporary
/// application lasts for its timer; a Passive one lasts until <see cref="Cancel"/>, for an owner that keeps
/// its own time. An action that fails is logged and the ones after it still run, so a booster never stays
/// half switched on.
/// </summary>
public class Booster : ConfigAsset
{
    // Set by the asset's data.
    internal BrantelFramework.Timer timer;
    internal List<ScriptableAction> onBoosterStartActions = new();
    internal List<ScriptableAction> onBoosterEndActions = new();
    internal bool stackable;

    private readonly object finishedLock = new();
    private Action finishedEvent;
    private Action timerEnded;
    protected bool active;
    protected bool isInitialized;

    /// <summary>Raised each time the booster ends.</summary>
    public event Action FinishedEvent
    {
        add { lock (finishedLock) finishedEvent += value; }
        remove { lock (finishedLock) finishedEvent -= value; }
    }

    /// <summary>The effect identifier of the last <see cref="Apply"/>.</summary>
    public int EffectType { get; private set; }

    public bool Active => active;

    /// <summary>Seconds left on the timer.</summary>
    public float Timer => timer == null ? 0f : timer.Value;

    /// <summary>Share of the timer left: 1 at the start, 0 at the end.</summary>
    public float TimerProgress => timer == null ? 0f : timer.Progress;

    /// <summary>Makes the booster usable and listens to its timer's end; calling it again keeps one listener.</summary>
    public virtual void Init()
    {
        active = false;
        timerEnded ??= OnTimerEnd;
        if (timer != null)
        {
            timer.OnTimerEnded -= timerEnded;
            timer.OnTimerEnded += timerEnded;
        }
        isInitialized = true;
    }

    public void Apply(int effectType)
    {
        if (!isInitialized)
            return;
        if (!active || stackable)
            Run(onBoosterStartActions);
        active = true;
        EffectType = effectType;
        if (timer == null)
            return;
        if (effectType == EffectTypeIdentifierMap.Passive)
        {
            // A passive booster outlives its timer: the timer is ended for its other listeners only.
            timer.OnTimerEnded -= timerEnded;
            timer.EndTimer();
        }
        else if (effectType == EffectTypeIdentifierMap.Temporary)
        {
            timer.StartTimer();
        }
    }

    public void Cancel()
    {
        if (active)
            OnTimerEnd();
    }

    /// <summary>
    /// Ends the booster. A booster already ended is left alone: a cancelled Temporary booster's timer runs
    /// on and reaches here later, which must not run its end actions a second time.
    /// </summary>
    public void OnTimerEnd()
    {
        if (!isInitialized || !active)
            return;
        active = false;
        Run(onBoosterEndActions);
        Action handlers;
        lock (finishedLock)
            handlers = finishedEvent;
        try
        {
            handlers?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, "[Booster] " + Name + " finished listener");
        }
    }

    private void Run(List<ScriptableAction> actions)
    {
        for (int i = 0; i < actions.Count; i++)
        {
            var action = actions[i];
            if (action == null)
                continue;
            try
            {
                action.Invoke();
            }
            catch (Exception e)
            {
                Log.Exception(e, "[Booster] " + Name + " action " + action.Name);
            }
        }
    }
}
