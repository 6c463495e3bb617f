using Fernloft.Engine.Assets;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;

namespace Fernloft.Game.Track;

/// <summary>Runs its authored actions, in order, when a trigger reaches it.</summary>
[RegisteredType("TriggerReceiver_Basic")]
public sealed class TriggerReceiver_Basic : ManagedBehaviour, ITriggerReceiver
{
    public UiEvent _triggerEvent = new();

    public void DoTriggerEvent() => _triggerEvent.Invoke();
}
