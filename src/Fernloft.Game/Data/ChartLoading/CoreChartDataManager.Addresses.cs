using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Data;

public partial class CoreChartDataManager
{
    /// <summary>The address of a database's hash file: the chart base address of the tier, the name and "_hash.txt".</summary>
    public string GetDatabaseHashURLForDatabaseName(string inDBName) => HashURLFor(inDBName);

    internal static string HashURLFor(string inDBName)
        => (CoreGlobalSettingsManager.coreInstance.OrNull()?.GetNetworkChartURL() ?? "") + inDBName + "_hash.txt";
}
