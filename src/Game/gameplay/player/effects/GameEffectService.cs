using Engine;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>
/// Owns every game effect by id, starts and stops them on request and ticks the running ones once per frame.
/// A running effect is neither restarted nor extended by a second activation. An effect appears at most once
/// among the running ones, so one that is stopped and started again before the next tick is still ticked once
/// per frame. An effect whose tick throws is logged and stopped; the others go on.
/// </summary>
public class GameEffectService : IGameEffectService, IUpdatable
{
    private readonly Dictionary<int, IGameEffect> _effects;
    private readonly List<IGameEffect> _activeEffects;

    public GameEffectService(Dictionary<int, IGameEffect> _effects)
    {
        this._effects = _effects ?? new Dictionary<int, IGameEffect>();
        _activeEffects = new List<IGameEffect>(this._effects.Count);
    }

    public bool IsAlive => true;

    /// <summary>The running effects, oldest first; stopped ones leave at the next tick.</summary>
    public IReadOnlyList<IGameEffect> ActiveEffects => _activeEffects;

    public void Activate(int effectId, IEffectProperties properties)
    {
        if (!_effects.TryGetValue(effectId, out var effect))
            return;
        if (effect.State != EffectState.Inactive)
            return;
        effect.Activate(properties);
        // Stopped by DeactivateAll or by itself outside a tick, the effect may still be listed.
        if (!_activeEffects.Contains(effect))
            _activeEffects.Add(effect);
    }

    public void Deactivate(int effectId)
    {
        if (!_effects.TryGetValue(effectId, out var effect) || effect.State != EffectState.Active)
            return;
        effect.Deactivate();
        _activeEffects.Remove(effect);
    }

    public void DeactivateAll()
    {
        for (int i = 0; i < _activeEffects.Count; i++)
        {
            var effect = _activeEffects[i];
            if (effect.State != EffectState.Active)
                continue;
            try
            {
                effect.Deactivate();
            }
            catch (Exception e)
            {
                Log.Exception(e, "[GameEffectService] Deactivating effect " + effect.Id);
            }
        }
        DebugDispatcher.Log("Deactivate All Effect");
    }

    /// <summary>The effect registered under <paramref name="id"/>; the id must exist.</summary>
    public IGameEffect GetEffectById(int id) => _effects[id];

    public void UpdateLocal()
    {
        if (Input.GetKeyDown(KeyCode.R))
            Activate(GameEffectIdentifierMap.CatGrabEffectIdentifier, null);

        // Backwards, so that entries can leave during the walk.
        for (int i = _activeEffects.Count - 1; i >= 0; i--)
        {
            // An effect may stop others from inside its own tick.
            if (i >= _activeEffects.Count)
                continue;
            var effect = _activeEffects[i];
            try
            {
                effect.UpdateLocal();
            }
            catch (Exception e)
            {
                Log.Exception(e, "[GameEffectService] Effect " + effect.Id);
                StopFailed(effect);
                RemoveEntry(i, effect);
                continue;
            }
            if (!effect.IsAlive)
                RemoveEntry(i, effect);
        }
    }

    // A failing effect would fail again every frame; stopped, it gives back what it changed where it can.
    private static void StopFailed(IGameEffect effect)
    {
        try
        {
            if (effect.State == EffectState.Active)
                effect.Deactivate();
        }
        catch (Exception e)
        {
            Log.Exception(e, "[GameEffectService] Stopping effect " + effect.Id);
        }
    }

    private void RemoveEntry(int index, IGameEffect effect)
    {
        if (index < _activeEffects.Count && ReferenceEquals(_activeEffects[index], effect))
            _activeEffects.RemoveAt(index);
        else
            _activeEffects.Remove(effect);
    }
}
