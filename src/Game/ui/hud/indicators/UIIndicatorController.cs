/*
 * Keeps a widget on the HUD for each running effect by polling the effect collection in Update,
 * and switches the aiming panel from an event. Init supplies the collection and subscribes to the
 * event; until it has run, Update does nothing. The dictionary, keyed by effect id, links the two
 * halves of Update: the first adds and removes widgets, the second refreshes the bars of those
 * left.
 */
using BrantelFramework;
using Engine;
using Game.Gameplay.Player;

namespace Game.UI.Hud;

/// <summary>
/// Lists the running game effects of the round, one widget per effect while it runs, and shows the aiming
/// overlay while the grab hook asks for it.
/// </summary>
public class UIIndicatorController : SceneComponent
{
    // Set by the template.
    internal Transform container;
    internal SceneObject aimIndicatorPanel;
    internal Template indicatorPrefab;
    internal EnableAimIndicatorPanelEvent enableAimIndicatorEvent;

    private readonly Dictionary<int, IndicatorWidget> activeIndicators = new();
    private GameEffectCollection _effectCollection;
    private bool initialized;
    private Action<bool> onAimPanel;
    /// <summary>
    /// The event actually subscribed to is remembered, so Unsubscribe still reaches it if the
    /// template field is later given another one.
    /// </summary>
    private EnableAimIndicatorPanelEvent subscribedAimEvent;

    public int IndicatorCount => activeIndicators.Count;

    public IndicatorWidget IndicatorOf(int effectId) => activeIndicators.TryGetValue(effectId, out var widget) ? widget : null;

    public void Init(GameEffectCollection collection)
    {
        _effectCollection = collection;
        // Dropping the earlier subscription first lets Init run again without the panel handler
        // being added twice.
        Unsubscribe();
        if (enableAimIndicatorEvent != null)
        {
            onAimPanel ??= EnableAimIndicatorPanelHandler;
            enableAimIndicatorEvent.AddListener(onAimPanel);
            subscribedAimEvent = enableAimIndicatorEvent;
        }
        initialized = true;
    }

    public void EnableAimIndicatorPanelHandler(bool enable)
    {
        if (aimIndicatorPanel != null)
            aimIndicatorPanel.SetActive(enable);
    }

    protected override void OnEnable()
    {
        // Before Init a missing collection is expected, so the error is logged only when the
        // component is enabled after it.
        if (initialized && (_effectCollection == null || indicatorPrefab == null))
            Log.Error("GameEffectCollection is Null, Called by (CHECK GAME IN PROGRESS STATE DESCRIPTION" + Name);
    }

    protected override void Update()
    {
        if (!initialized || _effectCollection == null || indicatorPrefab == null)
            return;
        var effects = _effectCollection.Effects;
        for (int i = 0; i < effects.Length; i++)
        {
            var effect = effects[i] == null ? null : effects[i].GetEffect();
            if (effect == null)
                continue;
            bool shown = activeIndicators.TryGetValue(effect.Id, out var widget);
            if (shown && widget == null)
            {
                // Gone with something else's clean-up: drawn again if the effect still runs.
                activeIndicators.Remove(effect.Id);
                shown = false;
            }
            // Only two combinations act: Inactive with a widget removes it, Active without one
            // creates it. An effect already in step with its widget falls through.
            if (effect.State == EffectState.Inactive && shown)
            {
                Destroy(widget.SceneObject);
                activeIndicators.Remove(effect.Id);
            }
            else if (effect.State == EffectState.Active && !shown)
            {
                var made = Instantiate(indicatorPrefab, container).GetComponent<IndicatorWidget>();
                made.Initialize(effect);
                activeIndicators[effect.Id] = made;
            }
        }
        // The bars are refreshed after the loop above, so a widget made in this frame is included
        // and one removed in it is not.
        foreach (var pair in activeIndicators)
        {
            if (pair.Value != null)
                pair.Value.UpdateBar();
        }
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (subscribedAimEvent != null && onAimPanel != null)
            subscribedAimEvent.RemoveListener(onAimPanel);
        subscribedAimEvent = null;
    }
}
