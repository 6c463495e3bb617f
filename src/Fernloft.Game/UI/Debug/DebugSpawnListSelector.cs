using Fernloft.Engine.Scenes;

namespace Fernloft.Game.UI;

/// <summary>A place in the developer menu for a spawn-list picker; it does nothing yet.</summary>
[NothingPlaces("a developer tool with no behaviour")]
public sealed class DebugSpawnListSelector : Behaviour
{
}
