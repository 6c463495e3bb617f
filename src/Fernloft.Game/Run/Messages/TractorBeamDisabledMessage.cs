using Fernloft.Game.Core;

namespace Fernloft.Game.Run;

/// <summary>"OnTractorBeamDisabled": the tractor-beam power-up ended.</summary>
public sealed class TractorBeamDisabledMessage : Message
{
}
