using System.Reflection;

namespace Fernloft.Game.Data;

/// <summary>
/// The content obfuscation keys the build stamps into this assembly, shared with the content build.
/// They keep shipped data from casual reading only and protect no secret.
/// </summary>
public static class ContentKeys
{
    private static readonly Dictionary<string, string> Values = ReadMetadata();

    /// <summary>The six-character key that scrambles row ids.</summary>
    public static string ChartIdKey => Require("FernloftChartIdKey");

    /// <summary>The four-character prefix of the per-row key that scrambles row lines.</summary>
    public static string ChartDataPrefix => Require("FernloftChartDataPrefix");

    /// <summary>The text whose digest keys the cipher of enciphered configuration texts.</summary>
    public static string ConfigKey => Require("FernloftConfigKey");

    private static string Require(string name)
        => Values.TryGetValue(name, out var value) && value.Length > 0
            ? value
            : throw new InvalidOperationException("The build did not set " + name + ".");

    private static Dictionary<string, string> ReadMetadata()
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var attribute in typeof(ContentKeys).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
        {
            values[attribute.Key] = attribute.Value ?? "";
        }
        return values;
    }
}
