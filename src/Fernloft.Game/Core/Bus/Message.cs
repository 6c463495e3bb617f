using System.Globalization;

namespace Fernloft.Game.Core;

/// <summary>
/// Base of every bus message. Old-style messages carry named parameters, given as alternating keys
/// and values; typed messages add read-only properties instead.
/// </summary>
public class Message : IMessage
{
    private readonly Dictionary<string, object?> _paramDict = new(StringComparer.Ordinal);

    public Message()
    {
        EventId = "";
    }

    /// <summary>Builds an old-style message. The data must be key, value pairs with distinct text keys.</summary>
    public Message(string inEventId, params object?[]? inData)
    {
        EventId = inEventId;
        if (inData is null)
        {
            return;
        }
        if (inData.Length % 2 != 0)
        {
            throw new ArgumentException("Message parameters must come in key and value pairs.", nameof(inData));
        }
        for (var i = 0; i < inData.Length; i += 2)
        {
            if (inData[i] is not string key)
            {
                throw new ArgumentException($"Message parameter key {i / 2} is not a text.", nameof(inData));
            }
            if (!_paramDict.TryAdd(key, inData[i + 1]))
            {
                throw new ArgumentException($"Message parameter '{key}' is given twice.", nameof(inData));
            }
        }
    }

    public string EventId { get; set; }

    /// <summary>
    /// The named parameter as a T: the default when it is missing or cannot be cast; a text that is
    /// not a number of the asked kind is the caller's error.
    /// </summary>
    public T? GetParam<T>(string inEventParam)
    {
        if (!_paramDict.TryGetValue(inEventParam, out var value) || value is null)
        {
            return default;
        }
        if (value is T typed)
        {
            return typed;
        }
        var target = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        try
        {
            if (target.IsEnum)
            {
                return (T)Enum.ToObject(target, Convert.ToInt64(value, CultureInfo.InvariantCulture));
            }
            return (T)Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
        }
        catch (InvalidCastException)
        {
            return default;
        }
    }
}
