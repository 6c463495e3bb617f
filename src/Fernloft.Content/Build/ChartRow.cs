namespace Fernloft.Content.Build;

/// <summary>
/// One authored chart row: its id, its cells in column order, its line in the source file, and the name of
/// its id constant from the chart's Define column (empty when the row has none or the chart has no such
/// column). The Define column is the tools' own: it is never part of the cells.
/// </summary>
public sealed record ChartRow(string Id, string[] Cells, int Line, string Define = "");
