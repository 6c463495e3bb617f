using Fernloft.Engine.UI;

namespace Fernloft.Game.UI;

/// <summary>A click that did not turn into a drag, with the pointer's event.</summary>
[Serializable]
public sealed class PointerClickNoDragEvent : UiEvent<UiPointerEvent>
{
}
