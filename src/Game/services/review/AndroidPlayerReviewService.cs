/*
 * Decides at each main menu entry whether to open the review question, and runs the platform's
 * review flow when the player agrees. The constructor counts and saves the launch, then subscribes
 * EnterMenuState to the menu event. That method either opens the popup or starts the timer that
 * will allow it later. The OK button leads through Agree to the asynchronous Review, whose
 * callbacks close the popup; the close button leads to ClosePopup, which also ends the
 * subscription. The saved flag, the launch count and the timer together form the condition.
 */
using BrantelFramework;
using Timer = BrantelFramework.Timer;
using Engine;
using Game.Core;
using Platform.Review;

namespace Game.Services;

/// <summary>
/// Counts game launches and, on entering the main menu, asks for a store review on the second launch or once
/// its timer has run out, until the player agrees once. Closing the question stops it for the run.
/// </summary>
public class AndroidPlayerReviewService : IPlayerReviewService
{
    private readonly HasPlayerLeftReviewVariable hasPlayerLeftReview;
    private readonly PlayerGameLaunchCountVariable playerGameLaunchCount;
    private readonly OnEnteredMainMenuEvent onEnteredMainMenuEvent;
    private readonly Timer requestReviewTimer;
    private readonly Template reviewPopupPrefab;
    private readonly ReviewManager reviewManager;
    private PlayerReviewPopup reviewPopup;
    private ReviewInfo playReviewInfo;
    /// <summary>
    /// Kept in a field so that the constructor and ClosePopup add and remove the same delegate.
    /// </summary>
    private readonly Action enterMenuState;

    public AndroidPlayerReviewService(HasPlayerLeftReviewVariable hasPlayerLeftReview, PlayerGameLaunchCountVariable playerGameLaunchCount,
        OnEnteredMainMenuEvent onEnteredMainMenuEvent, Timer requestReviewTimer, Template reviewPopupPrefab)
    {
        this.hasPlayerLeftReview = hasPlayerLeftReview;
        this.playerGameLaunchCount = playerGameLaunchCount;
        this.onEnteredMainMenuEvent = onEnteredMainMenuEvent;
        this.requestReviewTimer = requestReviewTimer;
        this.reviewPopupPrefab = reviewPopupPrefab;
        enterMenuState = EnterMenuState;
        if (playerGameLaunchCount != null)
        {
            // Counting happens on construction, so building the service twice in a run would count
            // two launches. It is saved at once and survives a run that ends early.
            playerGameLaunchCount.Value += 1;
            playerGameLaunchCount.SaveValue();
            GlobalData.Instance.Saver.Save();
        }
        if (onEnteredMainMenuEvent != null)
            onEnteredMainMenuEvent.AddListener(enterMenuState);
        reviewManager = new ReviewManager();
    }

    public PlayerReviewPopup Popup => reviewPopup;

    /// <summary>
    /// On a first launch from a count of 0 the count is 1, so only an ended timer allows the
    /// question. On the second it is allowed straight away, and from the third it depends on the
    /// timer again. An agreed review overrides both.
    /// </summary>
    private bool ShouldShow => !hasPlayerLeftReview.Value && (playerGameLaunchCount.Value == 2 || requestReviewTimer.Ended);

    public void EnterMenuState()
    {
        if (ShouldShow)
        {
            CreatePopup();
            return;
        }
        // Starts the countdown only if it is neither running nor over, so returning to the menu
        // does not restart the wait.
        if (!requestReviewTimer.Started && !requestReviewTimer.Ended)
            requestReviewTimer.StartTimer();
    }

    private void CreatePopup()
    {
        // Without a main canvas the popup is created with no parent.
        var parent = MainCanvas.Instance != null ? MainCanvas.Instance.Transform : null;
        reviewPopup = EngineObject.Instantiate(reviewPopupPrefab, parent).GetComponent<PlayerReviewPopup>();
        reviewPopup.okButton.OnClick.AddListener(Agree);
        reviewPopup.closeButton.OnClick.AddListener(ClosePopup);
        reviewPopup.Open();
    }

    private void Agree()
    {
        // The agreement is saved before the flow starts, so the question does not come back even
        // if the review then fails.
        hasPlayerLeftReview.Value = true;
        hasPlayerLeftReview.SaveValue();
        GlobalData.Instance.Saver.Save();
        RequestReview(OnSuccess, OnFail);
    }

    private void OnSuccess()
    {
        Log.Info("Success");
        // Closes the popup directly rather than through ClosePopup, so neither the timer nor the
        // menu subscription is touched.
        if (reviewPopup != null) reviewPopup.Close();
    }

    private void OnFail(string error)
    {
        Log.Info("Review Failed:" + error);
        if (reviewPopup != null) reviewPopup.Close();
    }

    private void ClosePopup()
    {
        reviewPopup.Close();
        if (!requestReviewTimer.Started) requestReviewTimer.StartTimer();
        // This is what ends the question for the run. The saved flag stays false, so a service
        // built in a later run may ask again.
        if (onEnteredMainMenuEvent != null) onEnteredMainMenuEvent.RemoveListener(enterMenuState);
        reviewPopup.okButton.OnClick.RemoveListener(Agree);
        reviewPopup.closeButton.OnClick.RemoveListener(ClosePopup);
        EngineObject.Destroy(reviewPopup.SceneObject);
    }

    public void RequestReview(Action onReviewSuccess, Action<string> onReviewFail) => _ = Review(onReviewSuccess, onReviewFail);

    /// <summary>
    /// Works in two stages, fetching the review information and then launching the flow with it,
    /// and polls each until it is done. An error code in either stage, or missing information, is
    /// logged and passed to onReviewFail; the success callback is reached only after both. Either
    /// callback may be null.
    /// </summary>
    private async Task Review(Action onReviewSuccess, Action<string> onReviewFail)
    {
        var request = reviewManager.RequestReviewFlow();
        await FrameTask.WaitUntil(() => request.IsDone);
        if (request.Error != ReviewErrorCode.NoError)
        {
            string text = "Error requesting review: " + request.Error;
            Log.Error(text);
            onReviewFail?.Invoke(text);
            return;
        }
        playReviewInfo = request.GetResult();
        if (playReviewInfo == null)
        {
            const string missing = "Error requesting review: no review information came back";
            Log.Error(missing);
            onReviewFail?.Invoke(missing);
            return;
        }
        var launch = reviewManager.LaunchReviewFlow(playReviewInfo);
        await FrameTask.WaitUntil(() => launch.IsDone);
        // Dropped whether or not the launch worked, so the next request fetches fresh information.
        playReviewInfo = null;
        if (launch.Error != ReviewErrorCode.NoError)
        {
            string text = "Error launching review flow: " + launch.Error;
            Log.Error(text);
            onReviewFail?.Invoke(text);
            return;
        }
        Log.Info("Review flow completed");
        // Success means that both stages ended without an error code. It does not tell whether the
        // player wrote a review.
        onReviewSuccess?.Invoke();
    }
}
