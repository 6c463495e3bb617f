namespace Fernloft.Game.Data;

/// <summary>A stroller that Tozzle rides in, with its model under "Tozzle/Strollers/".</summary>
public sealed class TozzleStrollerDef : PurchasableDef
{
    private string _bundleID = "";

    /// <summary>The "BundleID" cell exactly as written.</summary>
    public string BundleID => _bundleID;

    public string PrefabPath => "Tozzle/Strollers/" + _bundleID;

    public override void LoadEntry()
    {
        base.LoadEntry();
        _bundleID = LoadString("BundleID", "Missing");
    }
}
