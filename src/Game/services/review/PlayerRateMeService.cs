/*
 * Shows a star panel and passes a high rating on to the platform's review flow. ShowRateMePanel
 * creates the panel, wires its events, opens it and records the showing; four or five stars then
 * call RequestReview, which runs ReviewFlow as a coroutine. The saved showing count and the
 * confirmed flag are what CanShow reads to rule out further panels. ShowRateMePanel does not
 * consult CanShow, so that check is left to its caller.
 */
using System.Collections;
using BrantelFramework;
using Engine;
using Game.Core;
using Platform.Review;
using Vantor;

namespace Game.Services;

/// <summary>
/// A star panel over the main canvas that sends four or five stars straight to the platform's review, shown at
/// most twice. It listens to the entered-main-menu channel, but nothing counts those entries, so the panel
/// waits for a caller.
/// </summary>
public class PlayerRateMeService : IPlayerRateMeService
{
    public const int ShowRateMePanelCount = 2;

    /// <summary>
    /// Static, so it outlives a single service instance and needs ResetStatics to return to 0.
    /// </summary>
    private static int _countEnterToMenu;

    private readonly HasPlayerConfirmedRateMeVariable _hasPlayerConfirmedRateMe;
    private readonly ShowedRateMeCountVariable _showRateMeCount;
    private readonly Template rateMePopupPrefab;
    private RateMePanel _rateMePanel;
    private ReviewManager _reviewManager;

    public PlayerRateMeService(HasPlayerConfirmedRateMeVariable hasPlayerConfirmedRateMe, ShowedRateMeCountVariable showRateMeCount,
        OnEnteredMainMenuEvent onEnteredMainMenuEvent, Template rateMePopupPrefab)
    {
        _hasPlayerConfirmedRateMe = hasPlayerConfirmedRateMe;
        _showRateMeCount = showRateMeCount;
        this.rateMePopupPrefab = rateMePopupPrefab;
        if (onEnteredMainMenuEvent != null)
            onEnteredMainMenuEvent.AddListener(OnEnteredMainMenu);
    }

    public RateMePanel OpenPanel => _rateMePanel;

    public bool CanShow
    {
        get
        {
            // A count above 1 means two showings have been used up. Either condition alone is
            // enough to refuse.
            if (_hasPlayerConfirmedRateMe.Value || _showRateMeCount.Value > 1)
                return false;
            return _countEnterToMenu == 3 || _countEnterToMenu == 5;
        }
    }

    private void OnEnteredMainMenu()
    {
    }

    public void ShowRateMePanel()
    {
        var parent = MainCanvas.Instance != null ? MainCanvas.Instance.Transform : null;
        _rateMePanel = EngineObject.Instantiate(rateMePopupPrefab, parent).GetComponent<RateMePanel>();
        // The handlers capture this local, so they keep acting on their own panel even after a
        // later showing has replaced _rateMePanel.
        var panel = _rateMePanel;
        // Declared before Unsubscribe because it and the handlers refer to each other. Unsubscribe
        // reads the variables when it runs, and by then they are filled.
        Action close = null, more = null, less = null;
        void Unsubscribe()
        {
            panel.OnClose -= close;
            panel.OnRateMoreThreeStars -= more;
            panel.OnRateLessFourStars -= less;
        }
        close = Unsubscribe;
        // Unsubscribes first, so another event from the same panel cannot start a second review
        // request.
        more = () =>
        {
            Unsubscribe();
            RequestReview();
        };
        // Three stars or fewer only detach the handlers; no review is requested.
        less = Unsubscribe;
        // One panel per showing: a closed one goes, so the next showing is the only panel there.
        Action closed = null;
        // Kept apart from Unsubscribe, because the panel must still be destroyed on OnClosed after
        // a rating has removed the other three handlers.
        closed = () =>
        {
            panel.OnClosed -= closed;
            EngineObject.Destroy(panel.SceneObject);
        };
        panel.OnClosed += closed;
        panel.OnClose += close;
        panel.OnRateMoreThreeStars += more;
        panel.OnRateLessFourStars += less;
        panel.Open();
        // Starting from 0, the first showing saves 1 and leaves the flag alone. The second saves 2
        // and sets the confirmed flag, whatever the player answers.
        _showRateMeCount.Value += 1;
        _showRateMeCount.SaveValue();
        if (_showRateMeCount.Value > 1)
        {
            _hasPlayerConfirmedRateMe.Value = true;
            _hasPlayerConfirmedRateMe.SaveValue();
        }
    }

    public void RequestReview()
    {
        Log.Info("<color=red><b>Show the store's rating panel</b></color>");
        _reviewManager = new ReviewManager();
        CoroutineHandler.Start(ReviewFlow(_reviewManager), false);
    }

    /// <summary>
    /// Waits a frame at a time, first for the review information, then for the launched flow. An
    /// error in either stage is logged and ends the routine without touching the confirmed flag.
    /// </summary>
    private IEnumerator ReviewFlow(ReviewManager manager)
    {
        var request = manager.RequestReviewFlow();
        while (!request.IsDone) yield return null;
        if (request.Error != ReviewErrorCode.NoError)
        {
            Log.Error(string.Format("Request review flow error: {0}", request.Error));
            yield break;
        }
        var launch = manager.LaunchReviewFlow(request.GetResult());
        while (!launch.IsDone) yield return null;
        if (launch.Error != ReviewErrorCode.NoError)
        {
            Log.Error(string.Format("Review flow error: {0}", launch.Error));
            yield break;
        }
        // Reached only when both stages succeeded, so a good rating on the first panel already
        // rules out the second.
        _hasPlayerConfirmedRateMe.Value = true;
        _hasPlayerConfirmedRateMe.SaveValue();
        Log.Info("Review flow completed successfully.");
    }

    internal static void ResetStatics() => _countEnterToMenu = 0;
}
