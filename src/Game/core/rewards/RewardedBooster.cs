using BrantelFramework;
using Engine;

namespace Game.Core;

/// <summary>
/// One timed HUD booster: activation runs its enable actions and announces it on the event bus; the first
/// tick once its duration of game time has passed runs its disable actions. Game time stands still at time
/// scale 0, so a paused game does not use up a booster. A failing action or listener is logged and the
/// others still run.
/// </summary>
public class RewardedBooster : IUpdatable
{
    private readonly RewardedBoosterData config;
    private float _lastUseTime = float.MinValue;

    public RewardedBooster(RewardedBoosterData config)
    {
        this.config = config;
    }

    public event Action<RewardedId> OnActivate;

    public event Action<RewardedId> OnDeactivate;

    public RewardedId Id => config.Id;

    public bool IsActive { get; private set; }

    public bool IsAlive { get; } = true;

    public bool IsReady => Time.GameTime >= _lastUseTime + config.CoolDown;

    /// <summary>Progress of the running booster against its cooldown; 0 while inactive.</summary>
    public float CoolDown => CoolDownRatio();

    public float CoolDownRatio()
    {
        if (!IsActive || config.CoolDown <= 0f)
            return 0f;
        return (Time.GameTime - _lastUseTime) / config.CoolDown;
    }

    /// <summary>Switches the booster on; on an active booster it runs everything again and restarts the duration.</summary>
    public void Activate()
    {
        IsActive = true;
        _lastUseTime = Time.GameTime;
        EventBus.Execute(new UseBoosterByTypeEvent(config.Id));
        Run(config.EnableActions);
        Raise(OnActivate);
    }

    public void Deactivate()
    {
        IsActive = false;
        Run(config.DisableActions);
        Raise(OnDeactivate);
    }

    /// <summary>Back to ready and switched off, without events; the disable actions run even when it was off.</summary>
    public void Reset()
    {
        IsActive = false;
        _lastUseTime = float.MinValue;
        Run(config.DisableActions);
    }

    public void UpdateLocal()
    {
        if (IsActive && Time.GameTime >= _lastUseTime + config.Duration)
            Deactivate();
    }

    private void Run(ScriptableAction[] actions)
    {
        if (actions == null)
            return;
        for (int i = 0; i < actions.Length; i++)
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
                Log.Exception(e, "[RewardedBooster] " + config.Id + " action " + action.Name);
            }
        }
    }

    private void Raise(Action<RewardedId> handlers)
    {
        if (handlers == null)
            return;
        foreach (Action<RewardedId> handler in handlers.GetInvocationList())
        {
            try
            {
                handler(config.Id);
            }
            catch (Exception e)
            {
                Log.Exception(e, "[RewardedBooster] " + config.Id + " listener");
            }
        }
    }
}
