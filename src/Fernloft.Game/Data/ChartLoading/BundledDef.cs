using Fernloft.Engine;
namespace Fernloft.Game.Data;

/// <summary>A row that names an asset bundle, relative to its chart's bundle root.</summary>
public class BundledDef : BaseDef
{
    public string bundleID = "-1";
    public string? fullBundleID;

    /// <summary>The bundle root of each chart whose rows name bundles, filled by the charts.</summary>
    private static readonly RuntimeSlot<Dictionary<string, string>> bundleRootDictSlot = RuntimeSlot.Each<Dictionary<string, string>>(static () => new(StringComparer.Ordinal));
    public static Dictionary<string, string> bundleRootDict => bundleRootDictSlot.Value;

    public override void LoadEntry()
    {
        base.LoadEntry();
        bundleID = LoadString("BundleID", "Missing");
        if (isValidDefID(bundleID))
        {
            bundleRootDict.TryGetValue(parentChartName, out var root);
            fullBundleID = RepairBundleIDString((root ?? "") + bundleID);
        }
    }

    /// <summary>Lower case, doubled slashes made single (one pass), and a slash at each end.</summary>
    public static string RepairBundleIDString(string inString)
    {
        var text = inString.ToLowerInvariant().Replace("//", "/", StringComparison.Ordinal);
        if (!text.StartsWith('/'))
        {
            text = "/" + text;
        }
        if (!text.EndsWith('/'))
        {
            text += "/";
        }
        return text;
    }
}
