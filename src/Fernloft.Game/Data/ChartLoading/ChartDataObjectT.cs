using System.Collections;
using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Microsoft.Data.Sqlite;

namespace Fernloft.Game.Data;

/// <summary>
/// A typed chart: rows of class <typeparamref name="T"/> read on demand from the chart's table, parsed
/// once and cached for the run; ids that have no row are remembered so a miss costs one query.
/// <typeparamref name="TChart"/> is the chart class itself, whose one live object is <see cref="instance"/>.
/// </summary>
public abstract partial class ChartDataObject<T, TChart> : ChartDataObject
    where T : BaseDef, new()
    where TChart : ChartDataObject<T, TChart>
{
    private static readonly RuntimeSlot<TChart?> _instanceSlot = new();
    [SetInstance]
    private static TChart? _instance
    {
        get => _instanceSlot.Value;
        set => _instanceSlot.Value = value;
    }

    private static readonly RuntimeSlot<string?> _thisChartNameSlot = new();
    private static string? _thisChartName
    {
        get => _thisChartNameSlot.Value;
        set => _thisChartNameSlot.Value = value;
    }

    private List<string>? _defHeaderNames;
    private readonly Dictionary<string, T> _parsedDefsByID = new(StringComparer.Ordinal);
    private readonly List<T> _parsedDefsInOrder = new();
    private readonly HashSet<string> _notFoundDefIDs = new(StringComparer.Ordinal);
    private readonly List<T> _defList = new();
    private bool _isForcedReloaded;
    private bool _isReloaded;

    /// <summary>The chart's live object with its header loaded, or null when no chart manager made one.</summary>
    public static TChart? instance
    {
        get
        {
            var chart = _instance.OrNull();
            chart?.LazyReload();
            return chart;
        }
    }

    /// <summary>The bundle root that rows of this chart prefix to their bundle ids.</summary>
    public virtual string BundleRoot => "";

    public override string ChartName => _thisChartName ??= typeof(TChart).Name.Replace("ChartData", "Chart", StringComparison.Ordinal);

    public override bool isReloaded
    {
        get => _isReloaded;
        set
        {
            if (value)
            {
                _isReloaded = true;
                return;
            }
            _isReloaded = false;
            _isForcedReloaded = false;
            _defHeaderNames = null;
            ClearRowCache();
            _defList.Clear();
        }
    }

    /// <summary>The column names of the header row, once loaded.</summary>
    public IReadOnlyList<string>? HeaderNames => _defHeaderNames;

    public CoreChartDataManager.DBEntry? DBEntry
    {
        get
        {
            var manager = CoreManagerBase<CoreChartDataManager>.coreInstance.OrNull();
            return manager is not null && manager.DBEntries.TryGetValue(DatabaseName, out var entry) ? entry : null;
        }
    }

    public SqliteConnection? DBConnection => DBEntry?.Connection;

    private bool IsEncrypted => DBEntry?.IsDBFileEncrypted ?? true;

    /// <summary>Every row, in the order the database returns them; the first read after a header load reads the whole table.</summary>
    public List<T> defList
    {
        get
        {
            if (!_isReloaded)
            {
                LazyReload();
            }
            if (!_isForcedReloaded)
            {
                ForceLoadAllDefs();
                _defList.Clear();
                _defList.AddRange(_parsedDefsInOrder);
            }
            return _defList;
        }
    }

    public void AddDef(T inDef) => _defList.Add(inDef);

    /// <summary>A routine the chart runs on the global host after each header load; none by default.</summary>
    protected virtual IEnumerator? InitRoutine() => null;

    public void LazyReload()
    {
        if (_isReloaded)
        {
            return;
        }
        ReloadCSVChart();
        if (InitRoutine() is { } routine)
        {
            GCR.instance?.StartRoutine(routine);
        }
    }

    /// <summary>Loads the header row and starts every cache empty.</summary>
    public void ReloadCSVChart()
    {
        _isReloaded = true;
        _isForcedReloaded = false;
        ClearRowCache();
        if (typeof(BundledDef).IsAssignableFrom(typeof(T)))
        {
            BundledDef.bundleRootDict.TryAdd(ChartName, BundleRoot);
        }
        _defHeaderNames = new List<string>(QueryDataWithDefID("-100").Split(','));
    }

    private void ClearRowCache()
    {
        _parsedDefsByID.Clear();
        _parsedDefsInOrder.Clear();
        _notFoundDefIDs.Clear();
    }

    public override void SetInstance() => _instance = (TChart)this;

    public override void UnsetInstance() => _instance = null;

    internal override BaseDef? FindDefWithDefID(string inDefID) => GetDefWithDefID(inDefID, true);

    private static void LogError(string text)
        => Log.Error((_instance.OrNull()?.DebugVerboseName ?? "ChartData [" + typeof(TChart).Name + "]: ") + text);
}
