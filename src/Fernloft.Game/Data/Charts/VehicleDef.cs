using System.Globalization;

namespace Fernloft.Game.Data;

/// <summary>A vehicle the pet can ride: extra start speed, a shield and its model under "Vehicles/".</summary>
public sealed class VehicleDef : PurchasableDef
{
    private int _extraStartSpeed;
    private int _shield;
    private string _bundleID = "";

    public int ExtraStartSpeed => _extraStartSpeed;

    public int Shield => _shield;

    /// <summary>The "BundleID" cell exactly as written.</summary>
    public string BundleID => _bundleID;

    public string PrefabPath => "Vehicles/" + _bundleID;

    public override void LoadEntry()
    {
        base.LoadEntry();
        _extraStartSpeed = LoadInt("ExtraStartSpeed");
        _shield = LoadInt("Shield");
        _bundleID = LoadString("BundleID", "Missing");
    }

    /// <summary>The description format with {0} the extra start speed and {1} the shield.</summary>
    public override string GetLocalizedDescription()
    {
        var format = TextOr(LocalizedDescriptionID, "Missing Description String");
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, _extraStartSpeed, _shield);
        }
        catch (FormatException e)
        {
            // A text whose braces do not form a format shows as written rather than breaking the shop.
            Fernloft.Engine.Log.Exception(e, "vehicle " + defID);
            return format;
        }
    }
}
