namespace Fernloft.Game.Core;

/// <summary>Anything sent on the message bus: it carries the id it was last sent under.</summary>
public interface IMessage
{
    string EventId { get; set; }
}
