namespace Fernloft.Content.Build;

/// <summary>One authored chart row: its id, its cells in column order and its line in the source file.</summary>
public sealed record ChartRow(string Id, string[] Cells, int Line);
