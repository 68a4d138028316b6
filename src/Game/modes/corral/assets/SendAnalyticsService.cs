/*
 * Reports analytics in one of two ways, chosen on each call by the development build flag. A
 * development build writes the content and a "not sent" line to the log and returns before the
 * dispatcher is reached; other builds pass the data to AnalyticsManager and log a "sent" line.
 */
using Engine;
using Newtonsoft.Json;
using Vantor;

namespace Game.Scripts.Infrastructure.Service;

/// <summary>The corral world's analytics: sent through the maker's dispatcher, only logged in development builds.</summary>
public class SendAnalyticsService : ISendAnalyticsService
{
    private const string NotSent = "<b><color=red>Аналитика не отправлена (дебаг-режим).</color></b>";
    private const string Sent = "<b><color=green>Аналитика отправлена.</color></b>";

    public void SendAnalytics(string text)
    {
        if (VantorDebugExtensions.isDevelopmentBuild)
        {
            Log.Info("[Editor] SendAnalytics: " + text);
            Log.Info(NotSent);
            return;
        }
        AnalyticsManager.Log(AnalyticsEvents.LogScreen, text);
        // Means only that the call to the dispatcher returned; no delivery result is checked.
        Log.Info(Sent);
    }

    public void SendCustomAnalytics(string eventName, Dictionary<string, object> parameters)
    {
        if (VantorDebugExtensions.isDevelopmentBuild)
        {
            // The parameters are turned into JSON only on this branch, to make them readable in
            // the log; the dispatcher gets the dictionary itself.
            Log.Info("[Editor] SendCustomAnalytics: " + eventName + " " + JsonConvert.SerializeObject(parameters));
            Log.Info(NotSent);
            return;
        }
        AnalyticsManager.Log(eventName, parameters);
        Log.Info(Sent);
    }
}
