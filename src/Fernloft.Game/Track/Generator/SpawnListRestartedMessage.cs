using Fernloft.Game.Core;

namespace Fernloft.Game.Track;

/// <summary>Sent when the track is rebuilt from the oldest spawn list still on it, after a hit.</summary>
public sealed class SpawnListRestartedMessage : Message
{
}
