using Fernloft.Engine.Scenes;

namespace Fernloft.Game.UI.Daycare;

/// <summary>A daycare window for the pet collection that adds nothing to its base. No station and no button opens it, so no template carries it.</summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_Collection")]
[NothingPlaces("no station or button of the game opens a collection window")]
public sealed class UI_Window_Collection : UI_WindowAbstract_DaycareWindow
{
}
