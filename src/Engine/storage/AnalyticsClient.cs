namespace Tallowmere.Engine;

/// <summary>A named text or number that goes with a reported event.</summary>
public readonly record struct EventParameter(string Name, object Value);

/// <summary>Reports how the game is played. The constants are the names that it knows without being told.</summary>
public static class AnalyticsClient
{
    public const string EarnCurrencyEvent = "currency_earned";
    public const string SpendCurrencyEvent = "currency_spent";
    public const string TutorialBeginEvent = "tutorial_begin";
    public const string TutorialCompleteEvent = "tutorial_complete";

    public const string CurrencyNameParameter = "currency_name";
    public const string CurrencyParameter = "currency";
    public const string SourceParameter = "source";
    public const string LevelParameter = "level";

    public static void LogEvent(string eventName, params IEnumerable<EventParameter> parameters) =>
        EventJournal.Append(eventName, parameters);
}

/// <summary>Reports the milestones by which an installation is judged.</summary>
public static class AttributionClient
{
    public static void SendEvent(string eventName, params IEnumerable<EventParameter> parameters) =>
        EventJournal.Append(eventName, parameters);
}
