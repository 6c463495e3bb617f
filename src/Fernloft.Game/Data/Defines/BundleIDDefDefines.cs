namespace Fernloft.Game.Data;

/// <summary>Ids of the asset-path rows the framework names.</summary>
public sealed class BundleIDDefDefines
{
    public const string GLOBALSETTINGS = "2091";
    public const string SPAWNLIST = "1825";
}
