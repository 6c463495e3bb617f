using Fernloft.Game.Data;

namespace Fernloft.Game.Progress;

/// <summary>A reward chart row as the record's grant reads it: the item id is the lure, pet or vehicle its type names.</summary>
public sealed class RewardRow : IRewardRow
{
    private readonly RewardDef _row;

    public RewardRow(RewardDef inRow)
    {
        _row = inRow;
    }

    public string Id => _row.defID;

    public RewardType Type => (RewardType)(int)_row.RewardType;

    public string ItemId => _row.RewardType switch
    {
        Data.RewardType.Lure => _row.LureDefID,
        Data.RewardType.Pet => _row.PetDefID,
        Data.RewardType.Vehicle => _row.VehicleDefID,
        _ => "",
    };

    public int Quantity => _row.Quantity;
}
