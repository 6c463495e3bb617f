namespace Fernloft.Game.Core;

/// <summary>A notice the host holds: its id, when it is due (UTC), its texts, and its repeat interval (zero for once).</summary>
public readonly record struct ScheduledNotice(int Id, DateTime DueUtc, string Title, string Message, TimeSpan Repeat);
