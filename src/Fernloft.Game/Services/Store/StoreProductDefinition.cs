namespace Fernloft.Game.Services;

/// <summary>A product the game asks the store to sell: its id and kind.</summary>
public readonly record struct StoreProductDefinition(string Id, StoreProductKind Kind);
