using Fernloft.Game.Core;

namespace Fernloft.Game.Run;

/// <summary>"OnEnergyMultiplierDisabled": the coin multiplier power-up ended.</summary>
public sealed class MultiplierDisabledMessage : Message
{
}
