using System.Collections;
using System.Text;
using Fernloft.Engine;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Services.DevTools;

/// <summary>
/// The content tools' log-in to the studio's content back end: obtains a token for a tool, caches it
/// (owner-only, protected) and hands it to the data-server client. One log-in at a time; a reply that
/// never comes is given up after a time-out, so a new log-in can start.
/// </summary>
public static class Vantry
{
    public const string ClientVersion = "1.2.2";

    private static readonly RuntimeSlot<bool> isLoadingSlot = new();
    public static bool isLoading
    {
        get => isLoadingSlot.Value;
        set => isLoadingSlot.Value = value;
    }
    private static readonly RuntimeSlot<WebRequest?> wwwSlot = new();
    public static WebRequest? www
    {
        get => wwwSlot.Value;
        set => wwwSlot.Value = value;
    }

    private static readonly RuntimeSlot<string> _authTokenSlot = new("");
    private static string _authToken
    {
        get => _authTokenSlot.Value;
        set => _authTokenSlot.Value = value;
    }
    private static readonly RuntimeSlot<string> _userIdSlot = new("");
    private static string _userId
    {
        get => _userIdSlot.Value;
        set => _userIdSlot.Value = value;
    }
    private static readonly RuntimeSlot<string> _userNameSlot = new("");
    private static string _userName
    {
        get => _userNameSlot.Value;
        set => _userNameSlot.Value = value;
    }
    private static readonly RuntimeSlot<delegateNetworkVantrySuccess?> _loginPromptCallbackSlot = new();
    private static delegateNetworkVantrySuccess? _loginPromptCallback
    {
        get => _loginPromptCallbackSlot.Value;
        set => _loginPromptCallbackSlot.Value = value;
    }
    private static readonly RuntimeSlot<string> _toolIdSlot = new("");
    private static string _toolId
    {
        get => _toolIdSlot.Value;
        set => _toolIdSlot.Value = value;
    }

    public static string authToken => _authToken;

    public static string userId => _userId;

    public static string userName => _userName;

    /// <summary>Answers at once from the cached log-in; without one, a log-in must follow.</summary>
    public static void promptUserforAccess(string toolId, delegateNetworkVantrySuccess callBack, delegateNetworkVantryFail? failCallBack)
    {
        _loginPromptCallback = callBack;
        _toolId = toolId;
        if (VantryTokenCache.Load() is not { } cached)
        {
            return;
        }
        (_authToken, _userId, _userName) = cached;
        callBack(true, _authToken);
    }

    public static void login(string email, string password)
    {
        if (isLoading)
        {
            return;
        }
        if (!IsSafeEndpoint(DevToolSettings.TokenEndpoint))
        {
            Log.Error("Vantry: the token address must be https (or http on this machine); no log-in sent");
            _loginPromptCallback?.Invoke(false, "");
            return;
        }
        isLoading = true;
        _userName = WithDomain(email);
        var form = "email=" + Uri.EscapeDataString(_userName)
            + "&password=" + Uri.EscapeDataString(password)
            + "&tool=" + Uri.EscapeDataString(_toolId)
            + "&version=" + ClientVersion;
        www = WebRequest.Post(DevToolSettings.TokenEndpoint, Encoding.UTF8.GetBytes(form), "application/x-www-form-urlencoded").Send();
        GCR.instance.OrNull()?.StartRoutine(WaitForLogin(www));
    }

    public static void clearCache()
    {
        _authToken = "";
        _userId = "";
        _userName = "";
        VantryTokenCache.Delete();
    }

    /// <summary>A bare name gets the first company domain; an address on one of them stays as typed.</summary>
    public static string WithDomain(string email)
    {
        var domains = DevToolSettings.MailDomains;
        foreach (var domain in domains)
        {
            if (domain.Length > 0 && email.Contains(domain, StringComparison.OrdinalIgnoreCase))
            {
                return email;
            }
        }
        return domains.Length > 0 ? email + "@" + domains[0] : email;
    }

    /// <summary>Credentials go over https only, except to a server on this machine.</summary>
    public static bool IsSafeEndpoint(string address)
        => Uri.TryCreate(address, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    private static IEnumerator WaitForLogin(WebRequest request)
    {
        yield return Wait.Seconds(5f);
        var waited = 0f;
        while (!request.IsDone && waited < DevToolSettings.ReplyTimeoutSeconds)
        {
            waited += Time.Delta;
            yield return null;
        }
        if (!isLoading || !ReferenceEquals(www, request))
        {
            yield break;
        }
        isLoading = false;
        if (!request.IsDone)
        {
            request.Abort();
            Log.Warning("Vantry: the log-in had no answer; given up");
            Failed();
            yield break;
        }
        var reply = request.Error is null ? KTJson.ParseObject(request.Text) : null;
        var token = KTJson.Text(reply, "token");
        if (token.Length == 0)
        {
            Failed();
            yield break;
        }
        _authToken = token;
        _userId = KTJson.Text(reply, "userId");
        VantryTokenCache.Save(_authToken, _userId, _userName);
        _loginPromptCallback?.Invoke(true, _authToken);
    }

    private static void Failed()
    {
        _loginPromptCallback?.Invoke(false, "");
        clearCache();
    }
}
