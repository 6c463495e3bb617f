namespace Fernloft.Game.Data;

/// <summary>The asset path of a track piece.</summary>
public sealed class PrefabsDef : BaseDef
{
    public string path = "-1";

    public override void LoadEntry()
    {
        base.LoadEntry();
        path = LoadString("Path", "Missing");
    }
}
