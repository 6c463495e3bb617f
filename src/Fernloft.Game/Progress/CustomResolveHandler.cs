namespace Fernloft.Game.Progress;

/// <summary>Overrides the choice for one conflicting record: true takes the new value.</summary>
public delegate bool CustomResolveHandler(string key, string? localValue, string? remoteValue, out string? newValue);
