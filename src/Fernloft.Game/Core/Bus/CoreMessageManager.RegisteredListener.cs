/*
 * Holds what the bus keeps for each listener; id, tag and objKey are fixed at construction because
 * the bus finds entries by them.
 */
namespace Fernloft.Game.Core;

public partial class CoreMessageManager
{
    /// <summary>One registration: its event id, tag, type-checking handler and the handler's target.</summary>
    public sealed class RegisteredListener
    {
        private string? _taggedEventName;

        public RegisteredListener(string eventID, string tag, Action<IMessage> actionObj, object? objKey)
        {
            this.eventID = eventID;
            this.tag = tag;
            this.actionObj = actionObj;
            this.objKey = objKey;
        }

        public string eventID { get; }

        public string tag { get; }

        public Action<IMessage> actionObj { get; }

        /// <summary>
        /// Null for a handler without identity, which the bus neither checks for duplicates nor
        /// removes by target.
        /// </summary>
        public object? objKey { get; }

        public string TaggedEventName => _taggedEventName ??= GetTaggedName(eventID, tag);
    }
}
