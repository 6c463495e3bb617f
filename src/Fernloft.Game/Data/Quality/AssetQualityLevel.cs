namespace Fernloft.Game.Data;

/// <summary>The quality of an asset variant asked for.</summary>
public enum AssetQualityLevel
{
    None = 0,
    Low = 5,
    Medium = 10,
    High = 15,
}
