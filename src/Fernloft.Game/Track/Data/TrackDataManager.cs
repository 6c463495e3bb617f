using System.Collections;
using Fernloft.Engine;
using Fernloft.Game.Core;
using Fernloft.Game.UI;

namespace Fernloft.Game.Track;

/// <summary>
/// Loads the whole track data once at start-up, one asset after another, and keeps it for the game's life.
/// The template lists stay at their art sets' indexes even when one fails to load.
/// </summary>
public sealed class TrackDataManager : SingletonManagerBase<TrackDataManager>
{
    public const string GlobalSettingsRow = "2091";
    public const string TrackContentRow = "1825";
    public const string ListPrefix = "ArtSetLists/";

    private VelkData_GlobalScriptable? _globalSettings;
    private VelkData_Scriptable? _velkData;
    private ArtSetPrefabList? _globalPrefabList;
    private readonly List<ArtSetPrefabList?> _artSetPrefabLists = new();

    /// <summary>Where assets come from; the shipped bundles unless a test gives another.</summary>
    private static readonly RuntimeSlot<ITrackDataSource?> sourceSlot = new();
    public static ITrackDataSource? source
    {
        get => sourceSlot.Value;
        set => sourceSlot.Value = value;
    }

    public VelkData_GlobalScriptable? GlobalSettings
    {
        get => _globalSettings;
        internal set => _globalSettings = value;
    }

    public VelkData_Scriptable? VelkData => _velkData;

    public ArtSetPrefabList? GlobalPrefabList => _globalPrefabList;

    public List<ArtSetPrefabList?> ArtSetPrefabLists => _artSetPrefabLists;

    public override bool HasInitCoroutine() => true;

    public override IEnumerator InitCoroutine()
    {
        // The records and template lists are read by their registered names.
        BundledComponents.Register();
        var from = source ?? new BundledTrackData();
        var path = from.BundlePath(GlobalSettingsRow);
        if (path is not null)
        {
            yield return Run(from.Load<VelkData_GlobalScriptable>(path, a => GlobalSettings = a));
        }
        path = from.BundlePath(TrackContentRow);
        if (path is not null)
        {
            yield return Run(from.Load<VelkData_Scriptable>(path, a => _velkData = a));
        }
        if (_globalSettings is null)
        {
            Dbg.LogError("TrackDataManager: the global track settings did not load");
            yield break;
        }
        yield return Run(from.Load<ArtSetPrefabList>(ListPrefix + _globalSettings.globalPrefabs.artSetName, a => _globalPrefabList = a));
        for (var i = 0; i < _globalSettings.artSets.Count; i++)
        {
            ArtSetPrefabList? answer = null;
            yield return Run(from.Load<ArtSetPrefabList>(ListPrefix + _globalSettings.artSets[i].artSetName, a => answer = a));
            // One entry per art set, answered or not, so later art sets keep their indexes.
            _artSetPrefabLists.Add(answer);
        }
    }

    private static IEnumerator Run(IEnumerator load)
    {
        var host = GCR.instance;
        if (host is null)
        {
            return load;
        }
        var routine = host.StartRoutine(load);
        return Wait(routine);
    }

    private static IEnumerator Wait(Fernloft.Engine.Routines.Routine? routine)
    {
        if (routine is not null)
        {
            yield return routine;
        }
    }
}
