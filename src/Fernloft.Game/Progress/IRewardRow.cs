namespace Fernloft.Game.Progress;

/// <summary>A reward chart row as the grant reads it.</summary>
public interface IRewardRow
{
    string Id { get; }

    RewardType Type { get; }

    /// <summary>The lure, pet or vehicle row id the reward names, by its type.</summary>
    string ItemId { get; }

    int Quantity { get; }
}
