namespace Fernloft.Content.Worlds;

/// <summary>One scenery piece placed beside the track: x across (negative left), z along, turn about y, and size.</summary>
public readonly record struct Dressing(string Piece, float X, float Z, float Yaw = 0f, float Scale = 1f);
