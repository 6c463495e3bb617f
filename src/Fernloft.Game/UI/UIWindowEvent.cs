using Fernloft.Engine.UI;

namespace Fernloft.Game.UI;

/// <summary>A window's notification, carrying the window that raised it; bound in templates or added in code.</summary>
[Serializable]
public sealed class UIWindowEvent : UiEvent<UI_Window>
{
}
