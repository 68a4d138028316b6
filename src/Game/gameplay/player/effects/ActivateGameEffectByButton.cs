/*
 * Subscribes to the button while enabled and, on a click, looks up the effect service and starts
 * the effect by its id.
 */
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>A button that starts one game effect straight away, with no advertisement in between.</summary>
public class ActivateGameEffectByButton : SceneComponent
{
    internal Button button;
    internal GameEffectIdentifier effectIdentifier;

    private Action onClick;

    protected override void OnEnable()
    {
        if (button == null)
            return;
        // Made on the first enable and reused, so OnDisable removes the delegate that was added.
        onClick ??= Activate;
        button.OnClick.AddListener(onClick);
    }

    protected override void OnDisable()
    {
        if (button != null && onClick != null)
            button.OnClick.RemoveListener(onClick);
    }

    private void Activate()
    {
        var service = ServiceLocator.Get<IGameEffectService>();
        if (service == null || effectIdentifier == null)
        {
            Log.Warning("[ActivateGameEffectByButton] '" + Name + "' has no effect service or no effect");
            return;
        }
        // Passes no properties, so the chosen effect has to cope with null.
        service.Activate(effectIdentifier.Id, null);
    }
}
