namespace Fernloft.Game.Data;

/// <summary>The shape of every chart query's result row: the id column and the line column.</summary>
public sealed class DBSqlTableEntry
{
    public string defId { get; set; } = "";

    public string data { get; set; } = "";
}
