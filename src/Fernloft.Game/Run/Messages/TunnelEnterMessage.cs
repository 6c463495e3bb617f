using Fernloft.Game.Core;

namespace Fernloft.Game.Run;

/// <summary>"OnTunnelEnter": the runner entered a tunnel.</summary>
public sealed class TunnelEnterMessage : Message
{
}
