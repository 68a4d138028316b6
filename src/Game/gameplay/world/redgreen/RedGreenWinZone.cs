using Engine;
using Game.Core;

namespace Game.Gameplay.World;

/// <summary>The finish of Red-Green-Light: the player's first entry wins the round; bots entering it do nothing here.</summary>
public sealed class RedGreenWinZone : SceneComponent
{
    // Set by the level template: the round whose shooting ends with the win.
    public RedGreenLightGame game;

    private bool _isInTrigger;

    public bool HasFired => _isInTrigger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_isInTrigger || other == null || !IsPlayer(other.SceneObject))
            return;
        _isInTrigger = true;
        if (game != null)
            game.MarkFinished();
        var machine = ServiceLocator.Get<GameStateMachine>();
        if (machine != null)
            machine.Command(GameStateIdentifierMap.RedGreenVictoryState);
    }

    public static bool IsPlayer(SceneObject obj)
    {
        if (obj == null)
            return false;
        var factory = ServiceLocator.Get<GameFactory>();
        return factory != null && factory.PlayerBody != null && obj == factory.PlayerBody.SceneObject;
    }
}
