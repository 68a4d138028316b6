namespace Platform.Review;

/// <summary>
/// The review client in two steps, as the platform's review library has them: request the flow (a
/// preparation that hands back a <see cref="ReviewInfo"/>), then launch it with that info (the rating dialog).
/// Failures are set on <see cref="InAppReviewFlow"/>.
/// </summary>
public sealed class ReviewManager
{
    private readonly InAppReviewFlow flow = InAppReviewFlow.Current;

    public ReviewOperation<ReviewInfo> RequestReviewFlow()
    {
        var operation = new ReviewOperation<ReviewInfo>();
        flow.Request(ok => operation.Complete(ok ? new ReviewInfo() : null, ok ? ReviewErrorCode.NoError : ReviewErrorCode.ErrorRequestingFlow));
        return operation;
    }

    public ReviewOperation LaunchReviewFlow(ReviewInfo info)
    {
        var operation = new ReviewOperation();
        if (info == null)
        {
            operation.Complete(ReviewErrorCode.ErrorLaunchingFlow);
            return operation;
        }
        flow.ShowDialog(ok => operation.Complete(ok ? ReviewErrorCode.NoError : ReviewErrorCode.ErrorLaunchingFlow));
        return operation;
    }
}
