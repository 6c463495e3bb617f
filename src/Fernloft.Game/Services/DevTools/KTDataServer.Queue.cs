using Fernloft.Engine;
namespace Fernloft.Game.Services.DevTools;

public static partial class KTDataServer
{
    private static readonly RuntimeSlot<OrderedDictionary<int, OrderedDictionary<string, List<KTPROP>>>?> _changePropQueueSlot = new();
    private static OrderedDictionary<int, OrderedDictionary<string, List<KTPROP>>>? _changePropQueue
    {
        get => _changePropQueueSlot.Value;
        set => _changePropQueueSlot.Value = value;
    }
    private static readonly RuntimeSlot<delegateNetworkData?> _callbackQueueSlot = new();
    private static delegateNetworkData? _callbackQueue
    {
        get => _callbackQueueSlot.Value;
        set => _callbackQueueSlot.Value = value;
    }
    private static readonly RuntimeSlot<int> _queueProcessingProjectIdSlot = new();
    private static int _queueProcessingProjectId
    {
        get => _queueProcessingProjectIdSlot.Value;
        set => _queueProcessingProjectIdSlot.Value = value;
    }
    private static readonly RuntimeSlot<string> _queueProcessingSheetSlot = new("");
    private static string _queueProcessingSheet
    {
        get => _queueProcessingSheetSlot.Value;
        set => _queueProcessingSheetSlot.Value = value;
    }
    private static readonly RuntimeSlot<string> _queueProcessingCommentsSlot = new("");
    private static string _queueProcessingComments
    {
        get => _queueProcessingCommentsSlot.Value;
        set => _queueProcessingCommentsSlot.Value = value;
    }

    /// <summary>The changes waiting for <see cref="WriteQueue"/>, by project and sheet in the order they were queued.</summary>
    public static IReadOnlyDictionary<int, OrderedDictionary<string, List<KTPROP>>> Queue
        => (IReadOnlyDictionary<int, OrderedDictionary<string, List<KTPROP>>>?)_changePropQueue ?? new Dictionary<int, OrderedDictionary<string, List<KTPROP>>>();

    public static void QueueChange(int projectId, string sheetName, KTPROP prop)
    {
        _changePropQueue ??= new();
        if (!_changePropQueue.TryGetValue(projectId, out var sheets))
        {
            sheets = new OrderedDictionary<string, List<KTPROP>>(StringComparer.Ordinal);
            _changePropQueue.Add(projectId, sheets);
        }
        if (!sheets.TryGetValue(sheetName, out var props))
        {
            props = new List<KTPROP>();
            sheets.Add(sheetName, props);
        }
        props.Add(prop);
    }

    /// <summary>Sends the queue one project and sheet at a time; a failed request stops with the rest still queued.</summary>
    public static void WriteQueue(string comments, delegateNetworkData? callBack, delegateNetworkFail? failCallBack)
    {
        if (_changePropQueue is null || _changePropQueue.Count == 0)
        {
            callBack?.Invoke(null);
            return;
        }
        _callbackQueue = callBack;
        _queueProcessingComments = comments;
        ProcessQueue();
    }

    private static void ProcessQueue()
    {
        if (_changePropQueue is null || _changePropQueue.Count == 0)
        {
            _changePropQueue = new();
            _callbackQueue?.Invoke(null);
            return;
        }
        var (projectId, sheets) = _changePropQueue.GetAt(0);
        var (sheet, props) = sheets.GetAt(0);
        _queueProcessingProjectId = projectId;
        _queueProcessingSheet = sheet;
        ChangeProperties(projectId, sheet, props, _queueProcessingComments, OnQueuedSheetWritten, null);
    }

    private static void OnQueuedSheetWritten(System.Text.Json.Nodes.JsonObject? reply)
    {
        if (_changePropQueue is not null && _changePropQueue.TryGetValue(_queueProcessingProjectId, out var sheets))
        {
            sheets.Remove(_queueProcessingSheet);
            if (sheets.Count == 0)
            {
                _changePropQueue.Remove(_queueProcessingProjectId);
            }
        }
        ProcessQueue();
    }
}
