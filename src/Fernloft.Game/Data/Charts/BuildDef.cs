namespace Fernloft.Game.Data;

/// <summary>A build entry: a version and its chart folder.</summary>
public sealed class BuildDef : BaseDef
{
    public string version = "";
    public string chartFolder = "";

    public override void LoadEntry()
    {
        base.LoadEntry();
        version = LoadString("Version", "Missing");
        chartFolder = LoadString("ChartFolder", "Missing");
    }
}
