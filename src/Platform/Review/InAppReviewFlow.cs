using Engine;

namespace Platform.Review;

/// <summary>
/// The platform's in-app review flow: a request prepares for a moment, then the small rating dialog
/// shows for <see cref="DialogSeconds"/> of real time and the flow reports its end. Recorded for tests;
/// <see cref="FailNext"/> makes the next request fail without a dialog. One per engine world.
/// </summary>
public sealed class InAppReviewFlow
{
    public const float PrepareSeconds = 0.3f;
    public const float DialogSeconds = 2f;

    private readonly EngineWorld world;
    private Action<bool> completed;
    private double dueAt;
    private bool preparing;
    private bool stopAfterPreparing;

    private InAppReviewFlow(EngineWorld world)
    {
        this.world = world;
        world.AddStage(LoopStage.AboveScenes, Advance);
    }

    public static InAppReviewFlow Current => EngineWorld.Current.GetSystem(static w => new InAppReviewFlow(w));

    public int Requests { get; private set; }

    public bool IsPreparing => preparing;

    /// <summary>True while the rating dialog is on screen.</summary>
    public bool IsShowing { get; private set; }

    public bool FailNext { get; set; }

    /// <summary>Makes the next <see cref="ShowDialog"/> fail at once, without a dialog.</summary>
    public bool FailNextDialog { get; set; }

    public int Dialogs { get; private set; }

    /// <summary>Only the preparation: <paramref name="onPrepared"/> hears false when it failed or a flow is already running.</summary>
    public void Request(Action<bool> onPrepared)
    {
        bool busy = preparing || IsShowing;
        Launch(onPrepared);
        if (!busy) stopAfterPreparing = true;
    }

    /// <summary>Shows the rating dialog at once, after a <see cref="Request"/>; <paramref name="onClosed"/> hears true when it was shown and closed.</summary>
    public void ShowDialog(Action<bool> onClosed)
    {
        Dialogs++;
        if (preparing || IsShowing || FailNextDialog)
        {
            FailNextDialog = false;
            onClosed?.Invoke(false);
            return;
        }
        completed = onClosed;
        IsShowing = true;
        dueAt = world.Time.RealtimeSinceStartup + DialogSeconds;
        Log.Info("[InAppReview] review dialog shown");
    }

    /// <summary>Starts the flow; <paramref name="onCompleted"/> hears true when the dialog was shown and closed.</summary>
    public void Launch(Action<bool> onCompleted)
    {
        Requests++;
        if (preparing || IsShowing)
        {
            onCompleted?.Invoke(false);
            return;
        }
        completed = onCompleted;
        preparing = true;
        dueAt = world.Time.RealtimeSinceStartup + PrepareSeconds;
        Log.Info("[InAppReview] review requested");
    }

    private void Advance()
    {
        if (!preparing && !IsShowing) return;
        if (world.Time.RealtimeSinceStartup < dueAt) return;
        if (preparing)
        {
            preparing = false;
            if (FailNext)
            {
                FailNext = false;
                stopAfterPreparing = false;
                Finish(false);
                return;
            }
            if (stopAfterPreparing)
            {
                stopAfterPreparing = false;
                Finish(true);
                return;
            }
            IsShowing = true;
            dueAt = world.Time.RealtimeSinceStartup + DialogSeconds;
            return;
        }
        IsShowing = false;
        Finish(true);
    }

    private void Finish(bool shown)
    {
        var callback = completed;
        completed = null;
        try { callback?.Invoke(shown); }
        catch (Exception ex) { Log.Exception(ex, "[InAppReview] completion"); }
    }
}
