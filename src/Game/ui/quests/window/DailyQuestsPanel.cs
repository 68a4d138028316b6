/*
 * Keeps a list of pooled blocks in step with the quest container. Enabling the panel binds it at
 * once or, if the controller is not active yet, waits for its activation; disabling ends whichever
 * of the two is in force. While bound, each container event releases the shown blocks and takes
 * blocks from the pool again in sorted order. Awake has to run before this, because it creates the
 * pool and the delegates that the subscriptions use.
 */
using Engine;
using Engine.UI;
using Game.QuestsModule.Quests;

namespace Game.QuestsModule.Windows;

/// <summary>
/// The list of the day's quests: one pooled block per quest, ready-to-claim quests first, then those in
/// progress by id, then the claimed ones. It binds to the controller's container once the controller is
/// active and rebuilds on every change of the list and every claim.
/// </summary>
public class DailyQuestsPanel : SceneComponent
{
    internal QuestViewFactory _factory;
    internal RectTransform _viewsRoot;

    private readonly List<QuestView> _activeViews = new();
    /// <summary>
    /// Scratch list for UpdateVisual, so that sorting leaves the container's own order alone; it is
    /// empty between rebuilds.
    /// </summary>
    private readonly List<Quest> sorted = new();
    private ObjectPool<QuestView> _viewsPool;
    private bool _isWaitingForControllerActivation;
    private QuestsContainer _questsContainer;
    /// <summary>
    /// The instance that was subscribed to, kept so that StopWaiting unsubscribes from that one
    /// even if DailyQuestsController.Instance has changed since.
    /// </summary>
    private DailyQuestsController waitedController;
    private Action controllerActivated;
    private Action updateVisual;
    private Action<Quest> questCompleted;
    private Action<int, Transform> clampReward;
    private Comparison<Quest> comparison;

    public event Action<int, Transform> OnTakeReward;

    public DailyQuestsController DailyQuestsController => DailyQuestsController.Instance;

    /// <summary>The blocks in display order.</summary>
    public IReadOnlyList<QuestView> ActiveViews => _activeViews;

    public void TryActivate()
    {
        var controller = DailyQuestsController;
        if (controller == null)
            return;
        if (controller.IsActive)
        {
            Activate();
            return;
        }
        _isWaitingForControllerActivation = true;
        waitedController = controller;
        controller.OnActivated += controllerActivated;
    }

    public void Activate()
    {
        var container = DailyQuestsController == null ? null : DailyQuestsController.QuestsContainer;
        if (container == null)
            return;
        // Drops any earlier binding first; a second Activate would otherwise subscribe twice and
        // rebuild the list twice per change.
        Unbind();
        _questsContainer = container;
        _questsContainer.OnQuestsChanged += updateVisual;
        _questsContainer.OnQuestCompleted += questCompleted;
        UpdateVisual();
    }

    /// <summary>
    /// Ends only the wait or the subscriptions. The blocks shown stay in _activeViews until the
    /// next UpdateVisual returns them to the pool.
    /// </summary>
    public void Deactivate()
    {
        if (_isWaitingForControllerActivation)
        {
            StopWaiting();
            return;
        }
        Unbind();
    }

    public void UpdateVisual()
    {
        for (int i = 0; i < _activeViews.Count; i++)
        {
            var view = _activeViews[i];
            // Deactivating comes before the release, so a block enters the pool with no quest
            // bound and its progress subscription removed.
            view.Deactivate();
            _viewsPool.Release(view);
            view.OnClampReward -= clampReward;
        }
        _activeViews.Clear();
        if (_questsContainer == null)
            return;
        sorted.Clear();
        sorted.AddRange(_questsContainer.Quests);
        sorted.Sort(comparison);
        for (int i = 0; i < sorted.Count; i++)
        {
            var view = _viewsPool.Get();
            // Pooled blocks keep their old place among the siblings; moving each one to the end in
            // turn makes the sibling order match the sorted order.
            view.Transform.SetAsLastSibling();
            view.Activate(sorted[i]);
            _activeViews.Add(view);
            view.OnClampReward += clampReward;
        }
        sorted.Clear();
    }

    public void ClampReward(int value, Transform origin) => EventDispatch.Raise(OnTakeReward, value, origin, nameof(OnTakeReward));

    /// <summary>Ready-to-claim quests first, then quests in progress by increasing id, then claimed quests.</summary>
    public static int QuestsComparison(Quest q1, Quest q2)
    {
        // For example, 3 in progress, 1 claimed, 5 ready and 2 in progress sort to 5, 2, 3, 1. Two
        // claimed or two ready quests compare equal, and List.Sort is not stable, so their
        // relative order is not guaranteed.
        if (q1.IsCompleted)
            return q2.IsCompleted ? 0 : 1;
        if (q2.IsCompleted)
            return -1;
        if (q1.Progress.IsComplete)
            return q2.Progress.IsComplete ? 0 : -1;
        if (q2.Progress.IsComplete)
            return 1;
        return q1.Config.id.CompareTo(q2.Config.id);
    }

    protected override void Awake()
    {
        // Each delegate is created once and reused, so rebuilding the list does not allocate a new
        // one for every subscription.
        controllerActivated = HandleControllerActivated;
        updateVisual = UpdateVisual;
        questCompleted = OnQuestCompleted;
        clampReward = ClampReward;
        comparison = QuestsComparison;
        _viewsPool = new ObjectPool<QuestView>(CreateView, null, null, null, true, 10, 10000);
    }

    protected override void OnEnable() => OnPanelEnabled();

    protected override void OnDisable() => OnPanelDisabled();

    protected virtual void OnPanelEnabled() => TryActivate();

    protected virtual void OnPanelDisabled() => Deactivate();

    protected virtual void OnQuestCompleted(Quest quest) => UpdateVisual();

    private QuestView CreateView() => _factory.CreateQuestBlock(_viewsRoot).GetComponent<QuestView>();

    private void HandleControllerActivated()
    {
        StopWaiting();
        Activate();
    }

    private void StopWaiting()
    {
        if (waitedController != null)
            waitedController.OnActivated -= controllerActivated;
        waitedController = null;
        _isWaitingForControllerActivation = false;
    }

    private void Unbind()
    {
        if (_questsContainer == null)
            return;
        _questsContainer.OnQuestsChanged -= updateVisual;
        _questsContainer.OnQuestCompleted -= questCompleted;
        _questsContainer = null;
    }
}
