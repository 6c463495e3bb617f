using Fernloft.Game.Core;

namespace Fernloft.Game.Pets.Daycare;

/// <summary>"OnDaycareBackgroundClicked": the daycare scene behind the windows was tapped; open station windows close on it.</summary>
public sealed class DaycareBackgroundClickedMessage : Message
{
}
