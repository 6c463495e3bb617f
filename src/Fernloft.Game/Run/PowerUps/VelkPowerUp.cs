using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Run;

/// <summary>Keeps the run's active power-ups: starts and refreshes them, times them and ends them with their effects.</summary>
[RegisteredType("VelkPowerUp")]
public sealed partial class VelkPowerUp : Behaviour
{
}
