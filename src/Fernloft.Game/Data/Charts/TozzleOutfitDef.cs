namespace Fernloft.Game.Data;

/// <summary>An outfit that Tozzle wears, with its model under "Tozzle/Outfits/".</summary>
public sealed class TozzleOutfitDef : PurchasableDef
{
    private string _bundleID = "";

    /// <summary>The "BundleID" cell exactly as written.</summary>
    public string BundleID => _bundleID;

    public string PrefabPath => "Tozzle/Outfits/" + _bundleID;

    public override void LoadEntry()
    {
        base.LoadEntry();
        _bundleID = LoadString("BundleID", "Missing");
    }
}
