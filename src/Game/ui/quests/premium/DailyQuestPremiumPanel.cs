/*
 * Runs the stars track from remote configuration to collected reward. Awake builds the track and
 * offers its first entry, whose price becomes the star goal; OnWindowEnabled then draws the view
 * and hooks up the child views. Stars come from claimed quests, a rewarded advertisement or the
 * tutorial row, and the last two raise the shared counter here before their flight starts. The
 * flight gets UpdateView as its callback, which redraws the bar and opens the collect panel once
 * the goal is met. SetNextReward then takes the price off and redraws.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Services;
using Platform.Ads;
using Vantor;

namespace Game.QuestsModule.Windows;

/// <summary>
/// The stars track: the daily-quests window whose claimed stars fly into a bar towards a character reward.
/// When the stars pay the reward's price a collect panel opens; collecting takes the price off the stars and
/// offers the track's first reward again. A button gives extra stars for a rewarded advertisement, and a
/// one-time tutorial row gives the first star.
/// </summary>
public class DailyQuestPremiumPanel : DailyQuestsWindow
{
    public const int FallbackPrice = 150;
    public const string CollectTerm = "Collect";
    public const string AdPlacement = "Collect_reward_star";
    public const float AdPollSeconds = 0.3f;

    /// <summary>
    /// Star goal of the reward on offer. InitReward overwrites it with the reward's price, so this
    /// value stays in use only while the track is empty.
    /// </summary>
    internal int _countStarsToOpenReward = 70;
    internal Button _rewardStarsButton;
    internal int _rewardStars = 2;
    internal PremiumDailyQuestRewardSO[] _rewards = Array.Empty<PremiumDailyQuestRewardSO>();
    internal Image _premRewardIcon;
    internal Label _categoryText;
    internal Label _collectRewardText;
    internal DailyTaskMainProgressBar _dailyTaskMainProgressBar;
    internal WinWindowDailyReward _winWindow;
    internal TutorialQuestPremiumView _questTutorialPanel;
    internal DailyPremiumQuestPanel _panel;
    internal BoolVariable _isCompliteTutorial;
    internal RewardStarsMoveController _starsMoveController;

    private Routine _adReadyRoutine;
    private PremiumRewardRuntime[] _runtimeRewards;
    private PremiumRewardRuntime _currentReward;

    /// <summary>
    /// The first seven delegates are filled in Awake, before anything is subscribed, and the last
    /// two on the first click of the advertisement button. Handlers are added and removed through
    /// these fields.
    /// </summary>
    private Action trySetConfig;
    private Action needUpdateQuestPanel;
    private Action<int, Transform> moveStar;
    private Action clickRewardStars;
    private Action setNextReward;
    private Action<Transform> compliteQuestTutorial;
    private Action landed;
    private Action rewardCompleted;
    private Action adFailed;
    private bool configSubscribed;

    /// <summary>Raised when a star flight has launched its last star.</summary>
    public event Action OnNeedUpdateQuestPanel;

    public IReadOnlyList<PremiumRewardRuntime> Track => _runtimeRewards ?? Array.Empty<PremiumRewardRuntime>();

    public PremiumRewardRuntime CurrentReward => _currentReward;

    public int CountStarsToOpenReward => _countStarsToOpenReward;

    public int RewardStars => _rewardStars;

    public override void Close()
    {
        StopAdReadyRoutine();
        base.Close();
    }

    /// <summary>
    /// Plays the flight only and leaves the counter alone. Without a move controller nothing calls
    /// landed, so the view is not refreshed from here.
    /// </summary>
    public void MoveStar(int count, Transform startPos)
    {
        if (_starsMoveController != null)
            _starsMoveController.MoveStar(count, startPos, landed);
    }

    /// <summary>
    /// Redraws the bar, then the reward, then checks whether the collect panel is due. These steps
    /// read the star counter and the goal, so both must be up to date before the call.
    /// </summary>
    public void UpdateView(bool isAnim)
    {
        if (_dailyTaskMainProgressBar != null)
        {
            if (isAnim)
                _dailyTaskMainProgressBar.UpdateProgressBarByAnimation(_countStarsToOpenReward);
            else
                _dailyTaskMainProgressBar.UpdateProgressBar(_countStarsToOpenReward);
        }
        UpdatePremiumView();
        CheckIsCanShowWinPanel();
        // Each redraw starts the poll anew; stopping the old one first keeps two polls from
        // running side by side.
        StopAdReadyRoutine();
        _adReadyRoutine = StartRoutine(WaitForRewardedAd());
        if (_collectRewardText != null)
            _collectRewardText.Text = string.Format(CultureInfo.InvariantCulture, "{0} +{1}", TermLocalization.Current.GetTranslation(CollectTerm), _rewardStars);
    }

    /// <summary>The track's first reward is on offer (every character can be played, so none is skipped as owned).</summary>
    public void InitReward()
    {
        if (_runtimeRewards == null || _runtimeRewards.Length == 0)
            return;
        _currentReward = _runtimeRewards[0];
        _countStarsToOpenReward = _currentReward.Price;
    }

    public void SetNextReward()
    {
        var current = _currentReward;
        var analytics = ServiceLocator.Get<GameAnalyticService>();
        if (analytics != null && current != null)
            analytics.NewTakeRewardDailyTaskEvent(current.Id);
        var data = PlayerRewardsProvider.GetStaticData();
        int stars = data.playerStars.Value;
        if (data.CurrentDaliyTaskReward != null)
            data.CurrentDaliyTaskReward.Value += 1;
        // Only the price is taken, so surplus stars carry over: 160 stars at price 150 leave 10.
        // With 310 stars 160 are left, and the UpdateView below finds the goal met again and
        // reopens the collect panel. The subtraction must come before that redraw, or the panel
        // would open for stars already spent.
        data.playerStars.Value = stars - (current == null ? 0 : current.Price);
        InitReward();
        UpdateView(false);
    }

    /// <summary>
    /// The stars are credited and saved before the flight starts, so the reward does not depend on
    /// the animation reaching its end.
    /// </summary>
    public void RewardCompleted()
    {
        var data = PlayerRewardsProvider.GetStaticData();
        data.playerStars.Value += _rewardStars;
        SaveGame();
        var analytics = ServiceLocator.Get<GameAnalyticService>();
        if (analytics != null)
            analytics.SendAnalyticsForAdItemUnlock(AdPlacement);
        MoveStar(_rewardStars, _rewardStarsButton == null ? Transform : _rewardStarsButton.Transform);
    }

    public void ClickRewardStarsButton()
    {
        rewardCompleted ??= RewardCompleted;
        // A failed advertisement adds no stars, but the view is redrawn, which also starts a new
        // advertisement poll.
        adFailed ??= () => UpdateView(true);
        var factory = ServiceLocator.Get<GameFactory>();
        var countdown = factory == null ? null : factory.CountdownAdsManager;
        if (countdown == null)
        {
            Log.Warning("[DailyQuestPremiumPanel] No CountdownAdsManager; the rewarded advertisement is not shown");
            adFailed();
            return;
        }
        countdown.ShowReward(rewardCompleted, adFailed);
    }

    public void CompliteQuestTutorial(Transform startPos)
    {
        if (_questTutorialPanel != null)
        {
            _questTutorialPanel.OnClickClampButton -= compliteQuestTutorial;
            Destroy(_questTutorialPanel.SceneObject);
        }
        var data = PlayerRewardsProvider.GetStaticData();
        data.playerStars.Value += 1;
        // This flag is what keeps TrySetSettingsRConfig from showing the row again; without a flag
        // variable the tutorial counts as not done there.
        if (_isCompliteTutorial != null)
            _isCompliteTutorial.Value = true;
        MoveStar(1, startPos);
        SaveGame();
    }

    public void TrySetConfig()
    {
        if (configSubscribed)
        {
            ZEZConfigManager.OnRemoteLoadingDone -= trySetConfig;
            configSubscribed = false;
        }
        TrySetSettingsRConfig();
        TrySetRewardsRConfig();
    }

    public void TrySetSettingsRConfig()
    {
        var settings = ZEZConfigManager.Supplied<DailyQuestsSettings>(RemoteConfigType.DailyTasksSettings);
        if (settings == null)
            return;
        _rewardStars = settings.CountStarsAddByReward;
        if (settings.IsNeedTutorialTask && (_isCompliteTutorial == null || !_isCompliteTutorial.Value) && _questTutorialPanel != null)
        {
            _questTutorialPanel.SceneObject.SetActive(true);
            _questTutorialPanel.OnClickClampButton += compliteQuestTutorial;
        }
    }

    public void TrySetRewardsRConfig()
    {
        var param = ZEZConfigManager.Supplied<PremiumRewardParam>(RemoteConfigType.PremiumDailyTaskRewardConfig);
        // A missing or empty list gives the fallback track. A list whose entries are all skipped
        // gives an empty track instead, and InitReward then changes nothing.
        if (param == null || param.RewardData == null || param.RewardData.Length == 0)
        {
            BuildFallbackRewards();
            return;
        }
        _runtimeRewards = BuildTrack(param.RewardData, _rewards);
    }

    /// <summary>
    /// The track in the remote list's order: entry i fills slot i with the first asset whose index it names.
    /// Entries past the number of assets (there is no slot for them) and entries priced 0 (the stars would
    /// pay the reward as soon as it is offered) are skipped with one logged line; so are entries naming no asset.
    /// </summary>
    public static PremiumRewardRuntime[] BuildTrack(PremiumRewardData[] entries, PremiumDailyQuestRewardSO[] rewards)
    {
        // Example with three assets of indexes 0, 1 and 2: the entries (Id 2, price 100), (Id 0,
        // price 0) and (Id 1, price 80) fill slots 0 and 2, log #1 as price 0, and give a track of
        // reward 2 at 100, then reward 1 at 80.
        var slots = new PremiumRewardRuntime[rewards.Length];
        StringBuilder skipped = null;
        for (int i = 0; i < entries.Length; i++)
        {
            var entry = entries[i];
            string why = null;
            PremiumDailyQuestRewardSO asset = null;
            // The first matching reason wins, and the order protects the later steps: a null entry
            // is not read, and a position past the slots is caught before slots[i] is written.
            if (entry == null)
                why = "empty";
            else if (i >= slots.Length)
                why = "past the " + slots.Length + " rewards";
            else if (entry.Price == 0)
                why = "price 0";
            else if ((asset = FindAsset(rewards, entry.Id)) == null)
                why = "no reward with index " + entry.Id;
            if (why != null)
            {
                skipped ??= new StringBuilder("[DailyQuestPremiumPanel] Stars track entries skipped:");
                skipped.Append(" #").Append(i).Append(" (").Append(why).Append(')');
                continue;
            }
            slots[i] = new PremiumRewardRuntime { Id = entry.Id, Price = entry.Price, RewardSO = asset };
        }
        if (skipped != null)
            Log.Warning(skipped.ToString());
        // Closes the gaps left by skipped entries and keeps the order, so the track holds no null
        // and starts with the first usable entry.
        var track = new List<PremiumRewardRuntime>(slots.Length);
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i] != null)
                track.Add(slots[i]);
        }
        return track.ToArray();
    }

    public void BuildFallbackRewards() => _runtimeRewards = FallbackTrack(_rewards);

    /// <summary>
    /// Each asset gets the same price and its array position as id, whatever its Index says.
    /// </summary>
    public static PremiumRewardRuntime[] FallbackTrack(PremiumDailyQuestRewardSO[] rewards)
    {
        var track = new PremiumRewardRuntime[rewards.Length];
        for (int i = 0; i < rewards.Length; i++)
            track[i] = new PremiumRewardRuntime { Id = i, Price = FallbackPrice, RewardSO = rewards[i] };
        return track;
    }

    public void UpdatePremiumView()
    {
        var asset = _currentReward == null ? null : _currentReward.RewardSO;
        if (asset == null)
            return;
        if (_premRewardIcon != null)
            _premRewardIcon.Sprite = asset.IconSprite;
        if (_categoryText != null)
            _categoryText.Text = TermLocalization.Current.GetTranslation(asset.LocalizationKey);
    }

    public void CheckIsCanShowWinPanel()
    {
        if (_currentReward == null || _winWindow == null)
            return;
        var data = PlayerRewardsProvider.GetStaticData();
        // Reaching the goal exactly is enough: with a goal of 150, 149 stars return here and 150
        // open the panel.
        if (data.playerStars.Value < _countStarsToOpenReward)
            return;
        _winWindow.SceneObject.SetActive(true);
        _winWindow.Init(_currentReward.RewardSO);
    }

    public void NeedUpdateQuestPanel() => EventDispatch.Raise(OnNeedUpdateQuestPanel, nameof(OnNeedUpdateQuestPanel));

    protected override void Awake()
    {
        trySetConfig = TrySetConfig;
        needUpdateQuestPanel = NeedUpdateQuestPanel;
        moveStar = MoveStar;
        clickRewardStars = ClickRewardStarsButton;
        setNextReward = SetNextReward;
        compliteQuestTutorial = CompliteQuestTutorial;
        landed = () => UpdateView(true);
        if (!ZEZConfigManager.RemoteLoadingDone)
        {
            ZEZConfigManager.OnRemoteLoadingDone += trySetConfig;
            configSubscribed = true;
        }
        // InitReward reads the track, so the configuration has to be applied first; in the other
        // order no reward would be on offer.
        TrySetConfig();
        InitReward();
    }

    /// <summary>
    /// Each handler added here is removed in OnDisable, and the two methods must stay in step: a
    /// handler left behind would run twice per event once the window is enabled again.
    /// </summary>
    protected override void OnWindowEnabled()
    {
        base.OnWindowEnabled();
        UpdateView(false);
        if (_starsMoveController != null)
            _starsMoveController.OnEndMoveStars += needUpdateQuestPanel;
        if (_panel != null)
            _panel.OnTakeReward += moveStar;
        if (_rewardStarsButton != null)
            _rewardStarsButton.OnClick.AddListener(clickRewardStars);
        if (_winWindow != null)
            _winWindow.OnClickCollectReward += setNextReward;
    }

    protected override void OnDisable()
    {
        if (_starsMoveController != null)
            _starsMoveController.OnEndMoveStars -= needUpdateQuestPanel;
        if (_panel != null)
            _panel.OnTakeReward -= moveStar;
        if (_rewardStarsButton != null)
            _rewardStarsButton.OnClick.RemoveListener(clickRewardStars);
        if (_winWindow != null)
            _winWindow.OnClickCollectReward -= setNextReward;
    }

    protected override void OnDestroy()
    {
        // The remote signal is process-wide; a window closed before it came must not be called from it.
        if (configSubscribed)
            ZEZConfigManager.OnRemoteLoadingDone -= trySetConfig;
        base.OnDestroy();
    }

    private IEnumerator WaitForRewardedAd()
    {
        // Readiness is tested before the wait, so an advertisement that is already loaded shows
        // the button without a 0.3 second delay.
        while (!AdsManager.IsAdReady(AdUnitType.Rewarded))
            yield return new WaitForSeconds(AdPollSeconds);
        if (_rewardStarsButton != null)
            _rewardStarsButton.SceneObject.SetActive(true);
        _adReadyRoutine = null;
    }

    private void StopAdReadyRoutine()
    {
        if (_adReadyRoutine != null)
            StopRoutine(_adReadyRoutine);
        _adReadyRoutine = null;
    }

    private static PremiumDailyQuestRewardSO FindAsset(PremiumDailyQuestRewardSO[] rewards, int id)
    {
        // The id is matched against each asset's Index, not its array position, yet it must also
        // be below the array length: with three assets, id 5 gives null even if an asset carries
        // that Index. When two assets share an Index the first one wins.
        if (id < 0 || id >= rewards.Length)
            return null;
        for (int i = 0; i < rewards.Length; i++)
        {
            if (rewards[i] != null && rewards[i].Index == id)
                return rewards[i];
        }
        return null;
    }

    /// <summary>
    /// Without global data or a saver this does nothing, and the stars then change in memory only.
    /// </summary>
    private static void SaveGame()
    {
        var global = GlobalData.Instance;
        if (global != null && global.Saver != null)
            global.Saver.Save();
    }

    /// <summary>One reward of the track in order: the remote id, its price in stars and the reward asset.</summary>
    public sealed class PremiumRewardRuntime
    {
        /// <summary>
        /// In a remote track this is the Index of the asset, in the fallback track its array
        /// position. SetNextReward reports it to analytics.
        /// </summary>
        public int Id;
        public int Price;
        public PremiumDailyQuestRewardSO RewardSO;
    }
}
