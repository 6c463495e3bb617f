namespace Fernloft.Game.Core;

/// <summary>Sent when the language setting changes.</summary>
public sealed class LanaguageChangedMessage : Message
{
}
