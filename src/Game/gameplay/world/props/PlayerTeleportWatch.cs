using Engine;
using Engine.Characters;
using Game.Core;

namespace Game.Gameplay.World;

/// <summary>
/// The round player's character actor, as props and zones that reset on a respawn find it at their first
/// frame; null when no round player exists (a preview scene).
/// </summary>
internal static class PlayerTeleportWatch
{
    public static CharacterActor FindPlayerActor()
    {
        var factory = ServiceLocator.Get<GameFactory>();
        if (factory == null || factory.Player == null)
            return null;
        return factory.Player.GetComponent<CharacterActor>();
    }
}
