namespace Fernloft.Game.Data;

/// <summary>A bundled row with a localised display name.</summary>
public class LocalizedNameBundledDef : BundledDef
{
    public string localizedNameID = "-1";

    public override void LoadEntry()
    {
        base.LoadEntry();
        localizedNameID = LoadString("LocalizedName", "Missing");
    }
}
