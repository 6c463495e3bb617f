namespace Fernloft.Game.Data;

/// <summary>A named asset path in the bundles.</summary>
public sealed class BundleIDDef : BaseDef
{
    public string path = "-1";

    public override void LoadEntry()
    {
        base.LoadEntry();
        path = LoadString("Path", "Missing");
    }
}
