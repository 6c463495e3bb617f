namespace Fernloft.Game.Data;

/// <summary>A named list: row ids of one chart ("Refs", the chart's name first) and texts ("Strings", "|"-separated).</summary>
public sealed class ListDef : BaseDef
{
    public string localizedNameID = "-1";
    public string refsChart = "-1";
    public List<string> refs = new();
    public List<string>? strings = new();

    public override void LoadEntry()
    {
        base.LoadEntry();
        localizedNameID = LoadString("LocalizedNameRef", "Missing");
        if (LoadStringList("Refs", false) is { } pieces)
        {
            if (pieces.Count > 0)
            {
                refsChart = pieces[0];
                pieces.RemoveAt(0);
            }
            refs = pieces;
        }
        strings = LoadStringList("Strings", '|', false);
    }
}
