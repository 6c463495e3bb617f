using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Data;

/// <summary>
/// A chart: one table of a chart database, as a scene component. Says which database file holds it;
/// the typed lookups live in <see cref="ChartDataObject{T,U}"/>.
/// </summary>
public abstract class ChartDataObject : Component
{
    public virtual bool RequireEncryption => true;

    public virtual string DatabaseName => "charts_shared";

    public virtual bool Localized => false;

    public virtual bool PlatformSpecific => false;

    public virtual bool SortInEditor => false;

    /// <summary>The database name with the language code and the platform name when the chart depends on them.</summary>
    public string DatabaseFilenameNoExtension
    {
        get
        {
            var name = DatabaseName;
            if (Localized)
            {
                name += "_" + LocalizationChartData.GetCurrentLanguageAbbreviation();
            }
            if (PlatformSpecific)
            {
                name += "_" + CoreBundleManager.RuntimePlatformName;
            }
            return name;
        }
    }

    public string DatabaseFilename => DatabaseFilenameNoExtension + ".db";

    public string DatabaseHashFilename => DatabaseFilenameNoExtension + "_hash.txt";

    /// <summary>The table name: the chart class name with "ChartData" turned into "Chart".</summary>
    public abstract string ChartName { get; }

    /// <summary>Whether the header row is loaded; setting false forgets the header and every cache.</summary>
    public abstract bool isReloaded { get; set; }

    /// <summary>Makes this object the chart's static instance.</summary>
    public abstract void SetInstance();

    public abstract void UnsetInstance();

    /// <summary>The row of this id, through the chart class's own lookup.</summary>
    internal abstract BaseDef? FindDefWithDefID(string inDefID);
}
