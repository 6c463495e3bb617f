namespace Fernloft.Engine;

/// <summary>
/// The log. A sink attached while a runtime is current hears that runtime's lines; one attached outside
/// any runtime hears the lines of its own flow, the runtimes that flow starts included. Swallowed
/// exceptions are also kept, by the runtime that swallowed them, so that tests and play-throughs can
/// fail on them.
/// </summary>
public static class Log
{
    private static readonly RuntimeSlot<List<Action<LogLevel, string>>> Sinks = RuntimeSlot.Each(static () => new List<Action<LogLevel, string>>());
    private static readonly RuntimeSlot<List<Exception>> Swallowed = RuntimeSlot.Each(static () => new List<Exception>());
    private static readonly object Gate = new();

    public static void AddSink(Action<LogLevel, string> sink)
    {
        var sinks = Sinks.Value;
        lock (Gate)
        {
            sinks.Add(sink);
        }
    }

    public static void RemoveSink(Action<LogLevel, string> sink)
    {
        var sinks = Sinks.Value;
        lock (Gate)
        {
            sinks.Remove(sink);
        }
    }

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Records an exception that the caller swallows, so it is never lost.</summary>
    public static void Exception(Exception exception, string? context = null)
    {
        var list = Runtime.CurrentOrNull?.SwallowedExceptions ?? Swallowed.Value;
        lock (Gate)
        {
            list.Add(exception);
        }
        Write(LogLevel.Error, context is null ? exception.ToString() : $"{context}: {exception}");
    }

    /// <summary>Takes the exceptions swallowed since the last call, by the current runtime or outside any.</summary>
    public static Exception[] TakeSwallowed()
    {
        var list = Runtime.CurrentOrNull?.SwallowedExceptions ?? Swallowed.Value;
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
            var list = Runtime.CurrentOrNull?.SwallowedExceptions ?? Swallowed.Value;
            lock (Gate)
            {
                return list.Count;
            }
        }
    }

    private static void Write(LogLevel level, string text)
    {
        var ofRuntime = Runtime.CurrentOrNull is { } runtime ? Sinks.ValueIn(runtime.Slots) : null;
        var ofFlow = SlotTable.DetachedIfAny is { } flow ? Sinks.ValueIn(flow) : null;
        Action<LogLevel, string>[] sinks;
        lock (Gate)
        {
            // A game started by the flow begins with the flow's own list: its sinks hear each line once.
            sinks = ReferenceEquals(ofRuntime, ofFlow) ? [.. ofFlow ?? []] : [.. ofRuntime ?? [], .. ofFlow ?? []];
        }
        foreach (var sink in sinks)
        {
            sink(level, text);
        }
    }
}
