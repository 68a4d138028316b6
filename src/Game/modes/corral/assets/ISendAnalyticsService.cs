/*
 * Lets callers report analytics as plain text or as a named event with parameters.
 */
namespace Game.Scripts.Infrastructure.Service;

public interface ISendAnalyticsService
{
    void SendAnalytics(string text);

    void SendCustomAnalytics(string eventName, Dictionary<string, object> parameters);
}
