namespace Fernloft.Game.Data;

/// <summary>Tozzle's outfits.</summary>
public sealed class TozzleOutfitChartData : ChartDataObject<TozzleOutfitDef, TozzleOutfitChartData>
{
}
