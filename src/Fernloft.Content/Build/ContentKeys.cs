/*
 * Carries the three keys that the content build needs and refuses malformed ones. FromGameAssembly
 * reads them from the metadata attributes of the game assembly and validates them before handing
 * them out. Keys made through the constructor are not checked, which is why Validate is public and
 * ContentBuilder.Build calls it again.
 */
using System.Reflection;
using Fernloft.Game.Data;

namespace Fernloft.Content.Build;

/// <summary>
/// The obfuscation keys shared with the game: the build settings stamp them on the game assembly, so
/// the content build reads them from there and both sides always agree.
/// </summary>
public sealed record ContentKeys(string ChartIdKey, string ChartDataPrefix, string ConfigKey)
{
    public const int ChartIdKeyLength = 6;
    public const int ChartDataPrefixLength = 4;

    /// <summary>
    /// BaseDef serves only to find the game assembly.
    /// </summary>
    public static ContentKeys FromGameAssembly()
    {
        var assembly = typeof(BaseDef).Assembly;
        var keys = new ContentKeys(Read(assembly, "FernloftChartIdKey"), Read(assembly, "FernloftChartDataPrefix"), Read(assembly, "FernloftConfigKey"));
        keys.Validate();
        return keys;
    }

    public void Validate()
    {
        Check(ChartIdKey, ChartIdKeyLength, "FernloftChartIdKey");
        Check(ChartDataPrefix, ChartDataPrefixLength, "FernloftChartDataPrefix");
        if (ConfigKey.Length == 0 || !IsAscii(ConfigKey))
        {
            throw new ContentException("The build setting FernloftConfigKey must be non-empty ASCII text.");
        }
    }

    /// <summary>
    /// The message names the setting and the expected length but not the key's value.
    /// </summary>
    private static void Check(string key, int length, string name)
    {
        if (key.Length != length || !IsAscii(key))
        {
            throw new ContentException($"The build setting {name} must be {length} ASCII characters.");
        }
    }

    private static bool IsAscii(string text)
    {
        foreach (var c in text)
        {
            // Accepts space to "~", so tabs, line breaks and accented letters fail. An empty text
            // passes, so callers check the length themselves.
            if (c is < ' ' or > '~')
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Takes the first attribute with this name and a value. An empty value is returned and left
    /// for Validate to refuse.
    /// </summary>
    private static string Read(Assembly assembly, string name)
    {
        foreach (var meta in assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
        {
            if (meta.Key == name && meta.Value is { } value)
            {
                return value;
            }
        }
        throw new ContentException($"The game assembly carries no build setting {name}.");
    }
}
