using Fernloft.Game.Core;

namespace Fernloft.Game.Run;

/// <summary>"OnEnergyMultiplierEnabled": the coin multiplier power-up started.</summary>
public sealed class MultiplierEnabledMessage : Message
{
}
