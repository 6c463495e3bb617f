namespace Fernloft.Game.Data;

/// <summary>A chart row with an id and a name. Rows are equal when their ids are, whatever chart they come from.</summary>
public class BaseDef : ParsableDefBase
{
    public string defName = "-1";
    public string lowerDefName = "-1";
    public string defID = "-1";

    public override void LoadEntry()
    {
        base.LoadEntry();
        defID = LoadString("DefID", "Missing").ToLowerInvariant();
        defName = LoadString("DefName", "Missing");
        lowerDefName = defName.ToLowerInvariant();
    }

    /// <summary>False for no text, empty text and "-1"; every other text is an id.</summary>
    public static bool isValidDefID(string? inDefID) => !string.IsNullOrEmpty(inDefID) && inDefID != "-1";

    public override bool Equals(object? obj) => obj is BaseDef other && string.Equals(defID, other.defID, StringComparison.Ordinal);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => defName;

    public static bool operator ==(BaseDef? a, BaseDef? b)
        => a is null ? b is null : b is not null && a.Equals(b);

    public static bool operator !=(BaseDef? a, BaseDef? b) => !(a == b);
}
