namespace Fernloft.Content.Pets;

/// <summary>A species' run: its style, seconds per stride, bounce height, leg swing and how much the ears and tail move.</summary>
public sealed record Gait(GaitStyle Style, float Stride, float Bounce, float LegSwing, float EarFlop = 10f, float TailWag = 15f);
