namespace Fernloft.Content.Sounds;

/// <summary>
/// How a surface answers a hit: the pitch and length of its body, the colour and amount of its noise, and
/// a ringing partial for hard things. Listed in the order the game's material table uses.
/// </summary>
public sealed record Material(string Name, float BodyHz, float Decay, float NoiseHz, float Noise, float RingHz = 0, float Splash = 0, float Wobble = 0)
{
    public static IReadOnlyList<Material> All { get; } =
    [
        new("Rock", 95, 0.09f, 1800, 0.7f, 1450),
        new("Earth", 75, 0.11f, 700, 0.8f),
        new("Snow", 85, 0.08f, 4000, 0.9f),
        new("Ice", 130, 0.07f, 5000, 0.5f, 2637),
        new("Wood", 170, 0.1f, 1400, 0.4f, 523),
        new("Sand", 70, 0.08f, 3000, 1f),
        new("Water", 110, 0.06f, 2500, 0.5f, 0, 1),
        new("Mud", 60, 0.14f, 500, 0.9f, 0, 0.4f),
        new("Bounce", 110, 0.12f, 800, 0.2f, 0, 0, 1),
        new("Plants", 120, 0.05f, 3500, 0.8f),
    ];
}
