using System.Collections;
using System.Reflection;
using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Data;

/// <summary>
/// The chart database manager: learns which version of each chart database the server offers, downloads
/// only versions it has not cached, opens one read-only connection per database and turns its chart
/// templates into the live chart objects. Its core waits for all of that before the next manager starts.
/// </summary>
[NothingPlaces("a framework base: the cores hold the game's ChartDataManager")]
public partial class CoreChartDataManager : CoreManagerBase<CoreChartDataManager>
{
    public ManifestChartData? manifestChartData;
    public GlobalChartData? globalChartData;
    public DebugChartData? debugChartData;
    public URLChartData? urlChartData;
    public AnalyticsChartData? analyticsChartData;
    public SystemLocalizationChartData? systemLocalizationChartData;
    public LocalizationChartData? localizationChartData;
    public ListChartData? listChartData;
    public LevelOverrideChartData? levelOverrideChartData;
    public LevelChartData? levelChartData;
    public ImageChartData? imageChartData;

    private static readonly RuntimeSlot<bool> _isDownloadingSlot = new();
    private static bool _isDownloading
    {
        get => _isDownloadingSlot.Value;
        set => _isDownloadingSlot.Value = value;
    }
    private List<FieldInfo>? _fields;
    private Dictionary<string, DBEntry>? _dbEntries;

    /// <summary>True while a database file is downloading; the splash screen's stall timer watches it.</summary>
    public static bool IsDownloading => _isDownloading;

    /// <summary>The manager's public instance fields: its own class's first, then each base class's.</summary>
    public IReadOnlyList<FieldInfo> Fields => _fields ??= ListFields();

    /// <summary>One entry per database, in the order the chart slots first name them.</summary>
    public IReadOnlyDictionary<string, DBEntry> DBEntries => _dbEntries ??= BuildEntries();

    public override bool HasInitCoroutine() => true;

    public override IEnumerator InitCoroutine()
    {
        var host = GCR.instance;
        if (host is null)
        {
            yield break;
        }
        if (host.StartRoutine(GetCurrentHashesAndDownloadDBsIfNeeded(true)) is { } routine)
        {
            yield return routine;
        }
    }

    public override void Deinit()
    {
        foreach (var chart in CountedCharts())
        {
            chart.UnsetInstance();
        }
        // Open files cannot be deleted on every platform, and a torn-down manager queries nothing more.
        CloseConnections();
    }

    protected override void OnDestroyed()
    {
        Deinit();
        foreach (var field in Fields)
        {
            if (field.GetValue(this) is ChartDataObject chart && chart.Exists())
            {
                chart.isReloaded = false;
            }
        }
        // This hook stands in for the base's, whose teardown of bus listeners must still happen.
        DropListeners();
    }

    private void CloseConnections()
    {
        if (_dbEntries is null)
        {
            return;
        }
        foreach (var entry in _dbEntries.Values)
        {
            entry.CloseConnection();
        }
    }

    /// <summary>A row of the chart named <paramref name="inChartName"/> (without "ChartData") when it is a <typeparamref name="T"/>.</summary>
    public T? GenericGetDefWithDefID<T>(string inChartName, string inDefID) where T : BaseDef
    {
        var className = inChartName + "ChartData";
        foreach (var chart in CountedCharts())
        {
            if (string.Equals(chart.GetType().Name, className, StringComparison.Ordinal))
            {
                return chart.FindDefWithDefID(inDefID) as T;
            }
        }
        return null;
    }

    public BundledDef? GenericGetBundledDefWithDefID(string inChartName, string inDefID) => GenericGetDefWithDefID<BundledDef>(inChartName, inDefID);

    /// <summary>Replaces each chart template by a live clone under this manager and makes it the chart's instance.</summary>
    public void SetChartObjectInstances()
    {
        foreach (var field in Fields)
        {
            if (field.GetValue(this) is not ChartDataObject chart || !IsCounted(chart))
            {
                continue;
            }
            if (chart.Transform.Parent is not null)
            {
                EngineObject.Destroy(chart.Entity);
            }
            var copy = Entity.Clone(chart.Entity);
            copy.Name = chart.GetType().FullName ?? chart.GetType().Name;
            copy.Transform.SetParent(Transform, keepWorldPose: false);
            var live = (ChartDataObject)copy.GetComponent(chart.GetType())!;
            field.SetValue(this, live);
            live.SetInstance();
        }
    }

    private List<ChartDataObject> CountedCharts()
    {
        var charts = new List<ChartDataObject>();
        foreach (var field in Fields)
        {
            if (field.GetValue(this) is ChartDataObject chart && IsCounted(chart))
            {
                charts.Add(chart);
            }
        }
        return charts;
    }

    /// <summary>A slot counts when it holds a live object of a class made directly on the typed chart.</summary>
    private static bool IsCounted(ChartDataObject chart)
        => chart.Exists() && chart.GetType().BaseType?.BaseType == typeof(ChartDataObject);

    private List<FieldInfo> ListFields()
    {
        var fields = new List<FieldInfo>();
        for (var type = GetType(); type is not null && type != typeof(ManagerBase); type = type.BaseType)
        {
            fields.AddRange(type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly));
        }
        return fields;
    }

    private Dictionary<string, DBEntry> BuildEntries()
    {
        Runtime_SetInstance.ForceSetEditorInstances(false);
        var entries = new Dictionary<string, DBEntry>(StringComparer.Ordinal);
        var source = coreInstance.OrNull() ?? this;
        foreach (var chart in source.CountedCharts())
        {
            entries.TryAdd(chart.DatabaseName, new DBEntry(chart));
        }
        return entries;
    }
}
