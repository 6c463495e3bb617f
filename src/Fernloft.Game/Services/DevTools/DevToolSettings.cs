namespace Fernloft.Game.Services.DevTools;

/// <summary>
/// Where the content tools reach the studio's data server and content back end, and their secrets. The
/// host fills these from its settings file; nothing here ships with a value, so with no settings the tools
/// reach nothing.
/// </summary>
public static class DevToolSettings
{
    /// <summary>The data server's base address, ending in "/ktdata/"; commands are appended to it.</summary>
    public static string DataServerUrl { get; set; } = "";

    /// <summary>The content back end's log-in (token) address; https, or http on this machine only.</summary>
    public static string TokenEndpoint { get; set; } = "";

    /// <summary>The company mail domains a bare log-in name is completed with (the first one).</summary>
    public static string[] MailDomains { get; set; } = Array.Empty<string>();

    /// <summary>The key of <see cref="KTCrypto.EncryptText"/>, hexadecimal; also protects the cached log-in.</summary>
    public static string CipherKey { get; set; } = "";

    /// <summary>The fixed initialisation vector of <see cref="KTCrypto.EncryptText"/>: 32 hexadecimal digits.</summary>
    public static string CipherIV { get; set; } = "";

    /// <summary>The folder that holds the cached log-in; the host's data folder when empty.</summary>
    public static string CacheFolder { get; set; } = "";

    /// <summary>How long, past the first look at 5 s, a request may stay unanswered before it is given up.</summary>
    public static float ReplyTimeoutSeconds { get; set; } = 25f;
}
