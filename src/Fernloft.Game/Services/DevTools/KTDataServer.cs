using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Fernloft.Engine;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Services.DevTools;

/// <summary>
/// The content tools' client of the studio's data server: reads project schemas and sheets and writes
/// property changes as JSON commands, one request at a time, logging in first when no token is held. A
/// reply that never comes is given up after a time-out, so the next command can go.
/// </summary>
public static partial class KTDataServer
{
    /// <summary>The tool id the property editor logs in with.</summary>
    public const string ToolId = "4543";

    private static readonly RuntimeSlot<WebRequest?> wwwSlot = new();
    public static WebRequest? www
    {
        get => wwwSlot.Value;
        set => wwwSlot.Value = value;
    }
    private static readonly RuntimeSlot<bool> busySlot = new();
    public static bool busy
    {
        get => busySlot.Value;
        set => busySlot.Value = value;
    }

    private static readonly RuntimeSlot<string> _commandSlot = new("");
    private static string _command
    {
        get => _commandSlot.Value;
        set => _commandSlot.Value = value;
    }
    private static readonly RuntimeSlot<string> _jsonSlot = new("");
    private static string _json
    {
        get => _jsonSlot.Value;
        set => _jsonSlot.Value = value;
    }
    private static readonly RuntimeSlot<delegateNetworkData?> _callbackSlot = new();
    private static delegateNetworkData? _callback
    {
        get => _callbackSlot.Value;
        set => _callbackSlot.Value = value;
    }

    /// <summary>The data server's command names.</summary>
    public static class SDBCommands
    {
        public const string CHANGE_PROPS = "CCG";
        public const string GET_SHEET = "GAX";
        public const string GET_ALL_PROJECTS = "GTS";
    }

    public static void sendData(string command, string json, delegateNetworkData? callBack, delegateNetworkFail? failCallBack)
    {
        Log.Info("sendData: " + command + " JSON: " + json);
        if (busy)
        {
            return;
        }
        _command = command;
        _json = json;
        _callback = callBack;
        if (Vantry.authToken.Length > 0)
        {
            Send();
            return;
        }
        Vantry.promptUserforAccess(ToolId, OnAccess, null);
    }

    public static void GetAllProjectSchemas(delegateNetworkData? callBack, delegateNetworkFail? failCallBack)
        => sendData(SDBCommands.GET_ALL_PROJECTS, "{}", callBack, failCallBack);

    public static void GetSheet(int projectId, string sheetName, delegateNetworkData? callBack, delegateNetworkFail? failCallBack)
    {
        // The server reads defName as a bare key here.
        var json = "{\"projId\":" + projectId.ToString(CultureInfo.InvariantCulture) + ",\"defs\":[{defName:" + KTJson.Quote(sheetName) + "}]}";
        sendData(SDBCommands.GET_SHEET, json, callBack, failCallBack);
    }

    public static void ChangeProperty(int projectId, string sheetName, KTPROP prop, string comment, delegateNetworkData? callBack, delegateNetworkFail? failCallBack)
        => sendData(SDBCommands.CHANGE_PROPS, ChangeFrame(projectId, sheetName, prop.toJson(false), comment), callBack, failCallBack);

    public static void ChangeProperties(int projectId, string sheetName, List<KTPROP> props, string comment, delegateNetworkData? callBack, delegateNetworkFail? failCallBack)
        => sendData(SDBCommands.CHANGE_PROPS, ChangeFrame(projectId, sheetName, Records(props), comment), callBack, failCallBack);

    /// <summary>One record per property id, in first-seen order; a later property of an id goes in front of its pairs.</summary>
    public static string Records(List<KTPROP> props)
    {
        var order = new List<uint>();
        var pairs = new Dictionary<uint, string>();
        foreach (var prop in props)
        {
            if (pairs.TryGetValue(prop.id, out var held))
            {
                pairs[prop.id] = prop.toJson(true) + held;
                continue;
            }
            order.Add(prop.id);
            pairs[prop.id] = prop.toJson(true);
        }
        var records = new StringBuilder();
        foreach (var id in order)
        {
            records.Append(records.Length > 0 ? "," : "").Append('{').Append(pairs[id]).Append("\"_id\":").Append(id.ToString(CultureInfo.InvariantCulture)).Append('}');
        }
        return records.ToString();
    }

    /// <summary>
    /// The request body: the token and the user id first, then the command's own fields. The user id must
    /// be a whole number; anything else is refused rather than spliced into the JSON.
    /// </summary>
    public static string? Body(string token, string userId, string commandJson)
    {
        if (!long.TryParse(userId, NumberStyles.None, CultureInfo.InvariantCulture, out var user))
        {
            return null;
        }
        var head = "{\"_token\":" + KTJson.Quote(token) + ",\"userId\":" + user.ToString(CultureInfo.InvariantCulture);
        var rest = commandJson.Trim();
        if (rest.Length == 0 || rest[0] != '{')
        {
            return null;
        }
        rest = rest[1..].TrimStart();
        // An empty command object adds no fields, so no comma either.
        return rest.StartsWith('}') ? head + "}" : head + "," + rest;
    }

    private static string ChangeFrame(int projectId, string sheetName, string records, string comment)
        => "{\"projId\":" + projectId.ToString(CultureInfo.InvariantCulture)
            + ",\"mod\":[{\"defName\":" + KTJson.Quote(sheetName) + ",\"records\":[" + records + "]}]"
            + ",\"comment\":" + KTJson.Quote(comment) + "}";

    private static void OnAccess(bool success, string token)
    {
        if (success && token.Length > 0)
        {
            Send();
        }
    }

    private static void Send()
    {
        if (busy)
        {
            return;
        }
        // The body carries the log-in token, so it goes over https only, or to a server on this machine.
        if (!Vantry.IsSafeEndpoint(DevToolSettings.DataServerUrl))
        {
            Log.Error("KTDataServer: the data server's address must be https (or http on this machine); nothing sent");
            return;
        }
        if (Body(Vantry.authToken, Vantry.userId, _json) is not { } body)
        {
            Log.Error("KTDataServer: the cached log-in has no numeric user id; log in again");
            Vantry.clearCache();
            return;
        }
        busy = true;
        www = WebRequest.Post(DevToolSettings.DataServerUrl + _command, Encoding.UTF8.GetBytes(body), "application/json").Send();
        GCR.instance.OrNull()?.StartRoutine(WaitForReply(www));
    }

    private static IEnumerator WaitForReply(WebRequest request)
    {
        yield return Wait.Seconds(5f);
        var waited = 0f;
        while (!request.IsDone && waited < DevToolSettings.ReplyTimeoutSeconds)
        {
            waited += Time.Delta;
            yield return null;
        }
        if (!busy || !ReferenceEquals(www, request))
        {
            yield break;
        }
        busy = false;
        if (!request.IsDone)
        {
            request.Abort();
            Log.Warning("KTDataServer: " + _command + " had no answer; given up");
            yield break;
        }
        var text = request.Error is null ? request.Text : "";
        Log.Info("Finished sending changes!");
        Log.Info("Response: " + (request.Error ?? text));
        HandleReply(text);
    }

    private static void HandleReply(string text)
    {
        var root = KTJson.ParseObject(text);
        var reply = root?["reply"] as JsonObject;
        if (reply?["status"] is JsonValue status && status.TryGetValue(out bool ok) && ok)
        {
            _callback?.Invoke(reply);
            return;
        }
        if (KTJson.Text(root, "error") == "FAIL_AUTH" || KTJson.Text(reply, "error") == "FAIL_AUTH")
        {
            // The token was refused: forget it and log in again; the stored command follows.
            Vantry.clearCache();
            Vantry.promptUserforAccess(ToolId, OnAccess, null);
        }
    }
}
