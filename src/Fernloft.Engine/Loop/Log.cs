namespace Fernloft.Engine;

/// <summary>
/// The log. Every line goes to the attached sinks; swallowed exceptions are also kept, by the runtime
/// that swallowed them, so that tests and play-throughs can fail on them.
/// </summary>
public static class Log
{
    private static readonly List<Action<LogLevel, string>> Sinks = new();
    private static readonly List<Exception> Swallowed = new();
    private static readonly object Gate = new();

    public static void AddSink(Action<LogLevel, string> sink)
    {
        lock (Gate)
        {
            Sinks.Add(sink);
        }
    }

    public static void RemoveSink(Action<LogLevel, string> sink)
    {
        lock (Gate)
        {
            Sinks.Remove(sink);
        }
    }

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Records an exception that the caller swallows, so it is never lost.</summary>
    public static void Exception(Exception exception, string? context = null)
    {
        var list = Runtime.HasCurrent ? Runtime.Current.SwallowedExceptions : Swallowed;
        lock (Gate)
        {
            list.Add(exception);
        }
        Write(LogLevel.Error, context is null ? exception.ToString() : $"{context}: {exception}");
    }

    /// <summary>Takes the exceptions swallowed since the last call, by the current runtime or outside any.</summary>
    public static Exception[] TakeSwallowed()
    {
        var list = Runtime.HasCurrent ? Runtime.Current.SwallowedExceptions : Swallowed;
        lock (Gate)
        {
            var all = list.ToArray();
            list.Clear();
            return all;
        }
    }

    public static int SwallowedCount
    {
        get
        {
            var list = Runtime.HasCurrent ? Runtime.Current.SwallowedExceptions : Swallowed;
            lock (Gate)
            {
                return list.Count;
            }
        }
    }

    private static void Write(LogLevel level, string text)
    {
        Action<LogLevel, string>[] sinks;
        lock (Gate)
        {
            sinks = Sinks.ToArray();
        }
        foreach (var sink in sinks)
        {
            sink(level, text);
        }
    }
}
