/*
 * Severity that Log hands to sinks, without filtering by it.
 */
namespace Fernloft.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
