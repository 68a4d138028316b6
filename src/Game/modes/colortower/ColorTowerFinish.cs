using BrantelFramework;
using Engine;
using Game.Cosmetics.Obby;

namespace Game.Modes.ColorTower;

/// <summary>The top of the tower: the player arriving raises the finish channel, a bot arriving is out of the race.</summary>
public class ColorTowerFinish : SceneComponent
{
    public VoidEventChannel OnPlayerEntered;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<Player>() != null)
        {
            if (OnPlayerEntered != null)
                OnPlayerEntered.Invoke();
            return;
        }
        var bot = other.GetComponent<ColorBot>();
        if (bot != null)
            bot.Finish();
    }
}
