// Written by the content tool's "defines" command from content/charts/BundleID.csv; edit that file, not this one.
namespace Fernloft.Game.Data;

/// <summary>Ids of the asset-path rows the framework names.</summary>
public sealed class BundleIDDefDefines
{
    public const string GLOBALSETTINGS = "2091";
    public const string SPAWNLIST = "1825";
}
