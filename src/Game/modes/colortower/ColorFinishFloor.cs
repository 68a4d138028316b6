/*
 * Sorts whatever enters the trigger by the component found on it: a player's loss goes to
 * analytics, then to the lost channel, then to the popup, while a ColorFinishBot has its whole
 * scene object destroyed.
 */
using BrantelFramework;
using Engine;
using Game.Core;
using Game.Cosmetics.Obby;
using Game.Services;

namespace Game.Modes.ColorTower;

/// <summary>The floor under the field: the player landing on it has lost, a bot landing on it is removed.</summary>
public class ColorFinishFloor : SceneComponent
{
    public const string LevelFailedEvent = "COLORTOWER_LEVEL_FAILED";

    public VoidEventChannel OnPlayerLosed;
    public UIVoidEventChannel ShowLosePopup;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<Player>() != null)
        {
            var analytics = ServiceLocator.Get<GameAnalyticService>();
            // A null service only skips the report; the loss is still announced below.
            if (analytics != null)
                analytics.NewDesignEvent(LevelFailedEvent);
            if (OnPlayerLosed != null)
                OnPlayerLosed.Invoke();
            if (ShowLosePopup != null)
                ShowLosePopup.Invoke();
            return;
        }
        var bot = other.GetComponent<ColorFinishBot>();
        if (bot != null)
            Destroy(bot.SceneObject);
    }
}
