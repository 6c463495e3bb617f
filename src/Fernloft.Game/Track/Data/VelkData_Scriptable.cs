using Fernloft.Engine.Assets;

namespace Fernloft.Game.Track;

/// <summary>The track content asset: one art set's spawn lists, difficulty lists and orders per art-set index.</summary>
[RegisteredType("VelkData_Scriptable")]
public sealed partial class VelkData_Scriptable : Asset
{
    public bool showInfo;
    public List<VelkData.cArtSetData> artSetData = new();
}
