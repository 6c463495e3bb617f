namespace Fernloft.Game.Core;

public partial class CoreMessageManager
{
    /// <summary>How many listeners are registered, queued adds included: what a tear-down must leave behind.</summary>
    public int ListenerCount
    {
        get
        {
            var count = _listenersToRegister.Count;
            foreach (var list in _registeredListeners.Values)
            {
                count += list.Count;
            }
            return count;
        }
    }
}
