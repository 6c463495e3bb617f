namespace Fernloft.Game.Data;

/// <summary>A tunable value: one row read through all four columns in order, so a bad cell stops the rest.</summary>
public sealed class GlobalDef : BaseDef
{
    public int intValue;
    public float floatValue;
    public string? stringValue;
    public bool boolValue;

    public override void LoadEntry()
    {
        base.LoadEntry();
        intValue = LoadInt("Int");
        floatValue = LoadFloat("Float");
        stringValue = LoadString("String", "Missing");
        boolValue = LoadBool("Bool", false);
    }
}
