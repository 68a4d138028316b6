using Engine;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>The main-mode tutorial; only what the player and its weapon timer ask of it is here so far.</summary>
public class TutorialSystem : SceneComponent
{
    /// <summary>Asks for the shoot tutorial's bot; it comes with the tutorial's own work.</summary>
    public virtual void TrySpawnTutorialBot()
    {
    }

    public bool IsCompliteShootTutorial() => SavesDateStore.IsCompliteShootTutorial();

    /// <summary>Remote tuning lets the shoot tutorial show: it is switched on and the ability is allowed.</summary>
    public bool IsCanShowShootTutorial
    {
        get
        {
            var record = ZEZConfigManager.Supplied<PlayerShootParam>(RemoteConfigType.PlayerShootConfig);
            return record != null && record.IsUseShootTutorial && record.IsCanUseAbility;
        }
    }

    /// <summary>The shoot tutorial is not done and can still be shown.</summary>
    public bool IsShootTutorialPending => !IsCompliteShootTutorial() && IsCanShowShootTutorial;
}
