using Fernloft.Engine.Scenes;

namespace Fernloft.Game.UI;

/// <summary>A place in the developer menu for a spawn-list picker; it does nothing yet.</summary>
public sealed class DebugSpawnListSelector : Behaviour
{
}
