namespace Fernloft.Content.Sounds;

/// <summary>A note of a pattern: where it starts and how long it lasts in steps, its scale degrees (a chord when several) and velocity.</summary>
public sealed record SequenceNote(int Step, int Length, int[] Degrees, float Velocity);
