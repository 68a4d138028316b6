using BrantelFramework;
using Engine;
using Game.Cosmetics.Obby;

namespace Game.Modes.ColorTower;

/// <summary>The end of the field: the player's place is one more than the bots already in; a bot arriving is out of the race.</summary>
public class ColorFinishFinish : SceneComponent
{
    public VoidEventChannel OnPlayerEntered;
    public IntVariable finishedBots;
    public IntVariable playerFinishPosition;

    private bool playerArrived;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<Player>() != null)
        {
            // Walking back out and in again must not take a later place.
            if (playerArrived)
                return;
            playerArrived = true;
            playerFinishPosition.Value = finishedBots.Value + 1;
            if (OnPlayerEntered != null)
                OnPlayerEntered.Invoke();
            return;
        }
        var bot = other.GetComponent<ColorFinishBot>();
        if (bot != null)
            bot.Finish();
    }
}
