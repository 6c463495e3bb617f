namespace Fernloft.Game.Data;

/// <summary>A developer tunable: one value of each kind, read in column order after the row's own columns.</summary>
public sealed class DebugDef : BaseDef
{
    public int intValue;
    public float floatValue;
    public string stringValue = "Missing";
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
