using Engine;
using Game.Core;
using Game.Gameplay.World;

namespace Game.Tests.Gameplay.World.Cataclysms;

/// <summary>Stands in for the player's death component: records kills and reports them on the bus as the real one does.</summary>
internal sealed class ProbePlayerDeath : SceneComponent, ICataclysmVictim
{
    public bool Shield;
    public readonly List<(Cataclysm Type, bool SafeRespawn)> Kills = new();

    public bool IsShieldBoosterOn => Shield;

    public void KillPlayer(Cataclysm killedBy, bool safeRespawn, bool dropAllParts)
    {
        Kills.Add((killedBy, safeRespawn));
        EventBus.Execute(new PlayerKilledByCataclysmEvent(killedBy));
    }
}
