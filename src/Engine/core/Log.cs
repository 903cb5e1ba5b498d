namespace Tallowmere.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null);

/// <summary>Writes lines to the current run's log.</summary>
public static class Log
{
    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception exception) => Write(new LogEntry(LogLevel.Error, exception.ToString(), exception));

    /// <summary>Calls into game code; an exception is logged and the frame goes on.</summary>
    public static void Guard(Action call) => Guard(call, static call => call());

    /// <summary>The form of <see cref="Guard(Action)"/> that needs no closure. False when the call failed.</summary>
    public static bool Guard<T>(T target, Action<T> call)
    {
        try
        {
            call(target);
            return true;
        }
        catch (Exception exception)
        {
            Exception(exception);
            return false;
        }
    }

    static void Write(LogEntry entry) => GameRun.Current.Options.Log?.Invoke(entry);
}
