namespace Fernloft.Game.Data;

/// <summary>
/// Passed to a chart lookup by a caller for whom no row is an expected answer (an optional tunable, a
/// probe for whether a row exists), so the miss is not reported as a gap in the content.
/// </summary>
public enum MissingRow
{
    Expected,
}
