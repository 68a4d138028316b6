using Engine;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World;

namespace Game.Tests.Gameplay.World.Cataclysms;

/// <summary>
/// The player's death component as the factory finds it on the player, answering the cataclysms itself:
/// it records kills and reports them on the bus as the real one does, without moving the body.
/// </summary>
internal sealed class ProbePlayerDeath : PlayerDeath, ICataclysmVictim
{
    public bool Shield;
    public readonly List<(Cataclysm Type, bool SafeRespawn)> Kills = new();

    public new bool IsShieldBoosterOn => Shield;

    public new void KillPlayer(Cataclysm killedBy, bool safeRespawn, bool dropAllParts)
    {
        Kills.Add((killedBy, safeRespawn));
        EventBus.Execute(new PlayerKilledByCataclysmEvent(killedBy));
    }
}
