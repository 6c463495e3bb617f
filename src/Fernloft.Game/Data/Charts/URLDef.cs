namespace Fernloft.Game.Data;

/// <summary>A web link with one address per server tier.</summary>
public sealed class URLDef : BaseDef
{
    public string dev = "-1";
    public string stage = "-1";
    public string prod = "-1";

    public override void LoadEntry()
    {
        base.LoadEntry();
        dev = LoadString("Dev", "Missing");
        stage = LoadString("Stage", "Missing");
        prod = LoadString("Prod", "Missing");
    }
}
