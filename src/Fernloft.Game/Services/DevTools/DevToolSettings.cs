using Fernloft.Engine;
namespace Fernloft.Game.Services.DevTools;

/// <summary>
/// Where the content tools reach the studio's data server and content back end, and their secrets. The
/// host fills these from its settings file; nothing here ships with a value, so with no settings the tools
/// reach nothing.
/// </summary>
public static class DevToolSettings
{
    /// <summary>The data server's base address, ending in "/ktdata/"; commands are appended to it.</summary>
    private static readonly RuntimeSlot<string> DataServerUrlSlot = new("");
    public static string DataServerUrl
    {
        get => DataServerUrlSlot.Value;
        set => DataServerUrlSlot.Value = value;
    }

    /// <summary>The content back end's log-in (token) address; https, or http on this machine only.</summary>
    private static readonly RuntimeSlot<string> TokenEndpointSlot = new("");
    public static string TokenEndpoint
    {
        get => TokenEndpointSlot.Value;
        set => TokenEndpointSlot.Value = value;
    }

    /// <summary>The company mail domains a bare log-in name is completed with (the first one).</summary>
    private static readonly RuntimeSlot<string[]> MailDomainsSlot = new(Array.Empty<string>());
    public static string[] MailDomains
    {
        get => MailDomainsSlot.Value;
        set => MailDomainsSlot.Value = value;
    }

    /// <summary>The key of <see cref="KTCrypto.EncryptText"/>, hexadecimal; also protects the cached log-in.</summary>
    private static readonly RuntimeSlot<string> CipherKeySlot = new("");
    public static string CipherKey
    {
        get => CipherKeySlot.Value;
        set => CipherKeySlot.Value = value;
    }

    /// <summary>The fixed initialisation vector of <see cref="KTCrypto.EncryptText"/>: 32 hexadecimal digits.</summary>
    private static readonly RuntimeSlot<string> CipherIVSlot = new("");
    public static string CipherIV
    {
        get => CipherIVSlot.Value;
        set => CipherIVSlot.Value = value;
    }

    /// <summary>The folder that holds the cached log-in; the host's data folder when empty.</summary>
    private static readonly RuntimeSlot<string> CacheFolderSlot = new("");
    public static string CacheFolder
    {
        get => CacheFolderSlot.Value;
        set => CacheFolderSlot.Value = value;
    }

    /// <summary>How long, past the first look at 5 s, a request may stay unanswered before it is given up.</summary>
    private static readonly RuntimeSlot<float> ReplyTimeoutSecondsSlot = new(25f);
    public static float ReplyTimeoutSeconds
    {
        get => ReplyTimeoutSecondsSlot.Value;
        set => ReplyTimeoutSecondsSlot.Value = value;
    }
}
