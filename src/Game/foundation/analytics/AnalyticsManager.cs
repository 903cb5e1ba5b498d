/*
 * Turns dictionaries of event values into parameters for the analytics client, which does the
 * sending.
 */
namespace Tallowmere.Ravelstone.Foundation;

/// <summary>Hands the game's own events to the analytics client.</summary>
public sealed class AnalyticsManager : SingletonBehaviour<AnalyticsManager>
{
    public void LogGenericEvent(string eventName) => AnalyticsClient.LogEvent(eventName);

    /// <summary>
    /// Adds the local time of the game clock after the caller's entries; the variant for whole
    /// numbers sends its entries alone.
    /// </summary>
    public void LogGenericEventWithParameter(string eventName, Dictionary<string, string> parameter) =>
        AnalyticsClient.LogEvent(eventName, [.. ParametersOf(parameter), new("client_time", Run.Clock.LocalNow.ToString())]);

    public void LogGenericEventWithIntParameter(string eventName, Dictionary<string, int> parameter) =>
        AnalyticsClient.LogEvent(eventName, ParametersOf(parameter));

    static IEnumerable<EventParameter> ParametersOf<T>(Dictionary<string, T> map)
        where T : notnull => map.Select(entry => new EventParameter(entry.Key, entry.Value));
}
