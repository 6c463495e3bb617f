using Fernloft.Game.Core;

namespace Fernloft.Game.Run;

/// <summary>"OnTractorBeamEnabled": the tractor-beam power-up started.</summary>
public sealed class TractorBeamEnabledMessage : Message
{
}
