/*
 * Subscribes to AnalyticsManager at startup and turns each event's fields into typed parameters
 * for the hosted client. Subscribe decides at once whether this run sends screen views and hands
 * the same decision to RemoteConfig as a callback. Log reads that decision from collectScreenView
 * for screen events only. Exceptions are logged here and do not travel back to the dispatcher.
 */
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Platform.Analytics;
using Vantor.Services;

namespace Vantor.AnalyticsLog
{
    /// <summary>
    /// Forwards the dispatcher's events to the hosted analytics service. Screen events become the service's
    /// screen views, sampled per run by a remote factor: with factor n only about one run in n sends any.
    /// </summary>
    public static class AnalyticsHostedSink
    {
        public const int param_value_length_limit = 100;
        public const int event_param_name_limit = 40;
        public const string default_field_name = "message";
        public const string ScreenClass = "game.scene";

        /// <summary>The remote key of the sampling factor; its first letter is the Cyrillic capital Es.</summary>
        public const string ReduceFactorKey = "\u0421uttingScreenViewEvent";

        /// <summary>
        /// The factor used when the remote configuration gives none.
        /// </summary>
        public static int screenViewReduceFactor = 1;
        public static bool collectScreenView = true;

        static readonly AnalyticsManager.EventHandler logHandler = Log;
        static readonly Action refresh = RefreshCollectScreenViewEvent;

        [StartupHook(StartupPhase.AfterSceneLoad)]
        public static void Subscribe()
        {
            Engine.Log.Info("Vantor hosted services: analytics sink started");
            // Removing first keeps a single subscription when Subscribe runs again; removing a
            // handler that is not there does nothing.
            AnalyticsManager.OnLogEvent -= logHandler;
            AnalyticsManager.OnLogEvent += logHandler;
            RefreshCollectScreenViewEvent();
            RemoteConfig.Update(refresh);
        }

        public static void RefreshCollectScreenViewEvent()
        {
            int n = RemoteConfig.GetInt(ReduceFactorKey, screenViewReduceFactor);
            // A factor of 1 or less collects in each run. With 4 a number from 1 to 4 is drawn and
            // only 1 collects. Each refresh draws anew, so the decision can change within a run.
            collectScreenView = n <= 1 || GameRandom.Range(1, n + 1) == 1;
        }

        public static void ReduceScreenViewEventsByFactor(int factor)
        {
            screenViewReduceFactor = factor;
            RefreshCollectScreenViewEvent();
        }

        public static void Log(string @event, Dictionary<string, object> fields)
        {
            try
            {
                // The dispatcher already refuses longer names, so the cut matters to direct
                // callers. A null name throws here and is logged below.
                if (@event.Length > event_param_name_limit) @event = @event.Substring(0, event_param_name_limit);
                var client = HostedAnalytics.Client;
                // A screen event without fields also leaves here, as a plain event and without
                // sampling.
                if (fields == null || fields.Count == 0)
                {
                    client.LogEvent(@event);
                    return;
                }
                // The dispatcher logs enum events by their ToString text, so the member's name is
                // what arrives here.
                if (@event == nameof(AnalyticsEvents.LogScreen))
                {
                    if (!collectScreenView) return;
                    var extra = new List<AnalyticsParameter>(fields.Count);
                    foreach (var (key, value) in fields)
                        if (key != default_field_name) extra.Add(GetParameter(key, value));
                    // The message field holds the screen name and was left out of the extras
                    // above. If it is missing, the name is sent as an empty string.
                    fields.TryGetValue(default_field_name, out var screen);
                    client.LogScreenView(ScreenClass, Convert.ToString(screen, CultureInfo.InvariantCulture), extra.ToArray());
                    return;
                }
                var parameters = new AnalyticsParameter[fields.Count];
                int i = 0;
                foreach (var (key, value) in fields)
                    parameters[i++] = GetParameter(key, value);
                client.LogEvent(@event, parameters);
            }
            catch (Exception e)
            {
                Engine.Log.Exception(e, "AnalyticsHostedSink");
            }
        }

        /// <summary>
        /// One field as a parameter. Whole numbers go as the service's 64-bit integer, so a value past the
        /// 32-bit range keeps its event instead of failing it.
        /// </summary>
        public static AnalyticsParameter GetParameter(string key, object value)
        {
            // A null value is sent as 0, and a float is widened to double. Other types, such as
            // bool or string, fall through to the text below.
            switch (value)
            {
                case null: return AnalyticsParameter.Of(key, 0L);
                case int i: return AnalyticsParameter.Of(key, (long)i);
                case long l: return AnalyticsParameter.Of(key, l);
                case float f: return AnalyticsParameter.Of(key, (double)f);
                case double d: return AnalyticsParameter.Of(key, d);
            }
            // The invariant culture keeps text equal on all devices. Trimming comes before the
            // cut, so blanks at the start do not use up the 100 characters.
            var text = (Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty).Trim();
            if (text.Length > param_value_length_limit) text = text.Substring(0, param_value_length_limit);
            return AnalyticsParameter.Of(key, text);
        }

        /// <summary>
        /// The subscription is left in place; Subscribe removes it before adding it again.
        /// </summary>
        internal static void ResetStatics()
        {
            screenViewReduceFactor = 1;
            collectScreenView = true;
        }
    }
}
