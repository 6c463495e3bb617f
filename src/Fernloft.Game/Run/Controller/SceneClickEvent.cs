using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Game.Run;

/// <summary>A click on a scene object, carrying the object; bound in the scene.</summary>
[Serializable]
public sealed class SceneClickEvent : UiEvent<Entity>
{
}
