using Fernloft.Engine.Assets;

namespace Fernloft.Game.Core;

/// <summary>One game-server environment a build may be pointed at; nothing uses it beyond choosing it.</summary>
public sealed class ServerEnvironment : Asset
{
    public ServerTier tier;
    public string webAPIHost = "";
    public string ingressHost = "";
    public string gameServerHost = "";
    public int gameServerPort;
    public string blueboxHost = "";
    public int blueboxPort;
    public bool isDebug;

    public bool UseServerHostFromAPI { get; set; }

    public bool IsIngress => ingressHost.Length > 0;

    /// <summary>What the environment's enable hook does: the API names the host when none is given.</summary>
    public void OnEnable() => UseServerHostFromAPI = gameServerHost.Length == 0;

    public override string ToString() => "webApi=" + webAPIHost + "  issURL=" + gameServerHost;
}
