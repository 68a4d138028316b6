using Platform.Review;

namespace Vantor.Services
{
    /// <summary>The platform's in-app review, with the please-wait panel up while the flow prepares.</summary>
    public static class InAppReview
    {
        public static void Launch(Action callback)
        {
            var flow = InAppReviewFlow.Current;
            WarningPanel.ShowPleaseWait(true, false);
            bool waiting = true;
            flow.Launch(_ =>
            {
                if (waiting) WarningPanel.Hide();
                waiting = false;
                callback?.Invoke();
            });
            // The panel only covers the preparation: once the dialog itself is up it goes.
            CoroutineHandler.Start(HideWhenShowing(flow, () => waiting, () => waiting = false), false);
        }

        static System.Collections.IEnumerator HideWhenShowing(InAppReviewFlow flow, Func<bool> waiting, Action done)
        {
            while (waiting() && flow.IsPreparing) yield return null;
            if (!waiting()) yield break;
            done();
            WarningPanel.Hide();
        }
    }
}
