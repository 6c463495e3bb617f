using Fernloft.Engine.UI;

namespace Fernloft.Game.UI;

public sealed partial class VxToggleSlider
{
    /// <summary>Raised with the switch's new state when it changes.</summary>
    [Serializable]
    public sealed class ToggleEvent : UiEvent<bool>
    {
    }
}
