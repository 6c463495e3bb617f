namespace Fernloft.Game.Data;

/// <summary>A row as the editing tools hold it; the game makes none.</summary>
public sealed class EditorSerializedDef
{
    public string defName = "";
    public string lowerDefName = "";
    public string defID = "";
    public Dictionary<string, string> fields = new();
}
