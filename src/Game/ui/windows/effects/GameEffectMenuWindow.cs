/*
 * Fills a menu with one widget per effect of an injected collection and runs each unlock through a
 * rewarded advertisement. Initialize fetches the effect service, then InjectEffectCollection
 * builds and subscribes the widgets. An activate press records the chosen effect and asks for the
 * advertisement; its reward callback activates the effect, refreshes the widget and closes the
 * window. A deactivate press goes straight to the service and leaves the menu open. OnClose
 * unsubscribes, frees and destroys the widgets.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Gameplay.Player;
using Game.Services;
using Game.UI.Hud;

namespace Game.UI.Windows;

/// <summary>
/// The in-game menu of one effect collection: each effect is unlocked by a rewarded advertisement and can be
/// stopped while it runs. An advertisement that completes after the window closed still starts its effect.
/// </summary>
public class GameEffectMenuWindow : Window, IEffectCollectionWindow
{
    public enum State
    {
        NoWidgets = 0,
        HasWidget = 1,
    }

    // Set by the template.
    internal Label nameMenuValueMesh;
    internal Transform container;
    internal Template effectWidgetPrefab;

    private GameEffectCollection effectCollection;
    private IGameEffectService effectService;
    private GameEffectWidget[] effectViews = Array.Empty<GameEffectWidget>();
    private State state = State.NoWidgets;
    private GameEffectWidget selectedWidget;
    private int selectedId;
    private string selectedEventName;
    private Action<GameEffectWidget> onActivate;
    private Action<GameEffectWidget> onDeactivate;
    private Action onRewarded;

    public IReadOnlyList<GameEffectWidget> EffectViews => effectViews;

    public State WidgetState => state;

    public override void Initialize()
    {
        base.Initialize();
        effectService = ServiceLocator.Get<IGameEffectService>();
    }

    public void InjectEffectCollection(GameEffectCollection collection)
    {
        effectCollection = collection;
        // Returning here leaves the state untouched and builds no widget; on a fresh window the
        // views stay an empty array, so OnClose has nothing to walk.
        if (collection == null || effectWidgetPrefab == null)
        {
            DebugDispatcher.LogError("GameEffectCollection is Null, Called by (CHECK GAME IN PROGRESS STATE DESCRIPTION" + Name);
            return;
        }
        if (nameMenuValueMesh != null)
            nameMenuValueMesh.Text = collection.EffectCollectionName;
        onActivate ??= OnActivateClicked;
        onDeactivate ??= OnDeactivateClicked;
        var effects = collection.Effects;
        effectViews = new GameEffectWidget[effects.Length];
        for (int i = 0; i < effects.Length; i++)
        {
            var widget = Instantiate(effectWidgetPrefab, container).GetComponent<GameEffectWidget>();
            // Rows are found by their effect's asset name.
            widget.SceneObject.Name = effects[i].Name;
            widget.Initialize(effects[i].GetEffect());
            widget.OnActivateButtonClicked += onActivate;
            widget.OnDeactivateButtonClicked += onDeactivate;
            effectViews[i] = widget;
        }
        state = State.HasWidget;
    }

    private void OnActivateClicked(GameEffectWidget widget)
    {
        selectedWidget = widget;
        // Copied now because closing the menu frees the widget, after which its Id reads 0. If
        // effect 7 is chosen and the menu is closed during the advertisement, OnRewarded still
        // activates 7.
        selectedId = widget.Id;
        selectedEventName = widget.EventName;
        var factory = ServiceLocator.Get<GameFactory>();
        var ads = factory != null ? factory.CountdownAdsManager : null;
        if (ads == null)
        {
            Log.Warning("[GameEffectMenuWindow] no rewarded advertisements: the effect stays locked");
            return;
        }
        onRewarded ??= OnRewarded;
        // No callback is given for the other outcome, so without a reward the effect stays locked
        // and the menu stays open.
        ads.ShowReward(onRewarded, null);
    }

    private void OnRewarded()
    {
        var analytics = ServiceLocator.Get<GameAnalyticService>();
        if (analytics != null)
            analytics.SendAnalyticsForAdItemUnlock(selectedEventName);
        // Activation comes before the destroyed check below, so a closed menu still pays out the
        // reward.
        if (effectService != null)
            effectService.Activate(selectedId, null);
        // The player may have closed the menu (or left the round) while the advertisement ran.
        if (this == null)
            return;
        if (selectedWidget != null)
            selectedWidget.Change();
        Close();
    }

    private void OnDeactivateClicked(GameEffectWidget widget)
    {
        if (effectService != null)
            effectService.Deactivate(widget.Id);
        // The widget does not watch its effect, so it is redrawn by hand after the service call
        // may have changed the state.
        widget.Change();
    }

    protected override void OnClose()
    {
        for (int i = 0; i < effectViews.Length; i++)
        {
            var widget = effectViews[i];
            if (widget == null)
                continue;
            widget.OnActivateButtonClicked -= onActivate;
            widget.OnDeactivateButtonClicked -= onDeactivate;
            widget.Free();
            Destroy(widget.SceneObject);
        }
        selectedWidget = null;
    }
}
