namespace Fernloft.Content.Sounds;

/// <summary>Coins: a series that climbs the scale as the chain grows, the doubled coin, the horde, and the pickups.</summary>
public static class CoinSounds
{
    /// <summary>How many steps the coin series climbs before it holds at the top.</summary>
    public const int SeriesLength = 8;

    private const string Root = "Audio/Sfx/Coin/";

    public static IEnumerable<SoundRecipe> All()
    {
        for (var i = 0; i < SeriesLength; i++)
        {
            var degree = 7 + i;
            yield return new SoundRecipe(Root + "Coin" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), SoundKind.Effect, false, r => Coin(r, degree, 1), -4);
        }
        yield return new SoundRecipe(Root + "CoinDoubled", SoundKind.Effect, false, r => Coin(r, 11, 2), -3);
        yield return new SoundRecipe(Root + "Horde", SoundKind.Effect, false, Horde);
        yield return new SoundRecipe("Audio/Sfx/Pickup/Item", SoundKind.Effect, false, r => Fx.Room(RunnerSounds.Arp(r, 0.05f, Instruments.Marimba, 4, 7, 11)), -2);
        yield return new SoundRecipe("Audio/Sfx/Pickup/Special", SoundKind.Effect, false, r => Fx.Room(RunnerSounds.Arp(r, 0.06f, Instruments.Bell, 7, 9, 11, 14)));
    }

    /// <summary>Two quick notes, the second a third above: the bright "ting" of a coin.</summary>
    private static StereoBuffer Coin(int rate, int degree, int copies)
    {
        var b = Fx.Buffer(rate, 0.9f);
        for (var c = 0; c < copies; c++)
        {
            var at = c * 0.07f;
            var shift = c * 2;
            Fx.Blip(b, at, Key.Frequency(degree + shift), 0.05f, 0.6f, -0.1f, Waveform.Triangle);
            Fx.Blip(b, at + 0.055f, Key.Frequency(degree + shift + 2), 0.16f, 0.7f, 0.1f, Waveform.Triangle);
            Fx.Blip(b, at + 0.055f, Key.Frequency(degree + shift + 2) * 2, 0.06f, 0.15f, 0.1f);
        }
        return Fx.Room(b, 0.25f);
    }

    private static StereoBuffer Horde(int rate)
    {
        var b = Fx.Buffer(rate, 1.6f);
        var noise = new Noise(99);
        for (var i = 0; i < 14; i++)
        {
            var degree = 7 + (int)(noise.NextUnit() * 8);
            Fx.Blip(b, i * 0.045f, Key.Frequency(degree), 0.08f, 0.35f, noise.Range(-0.6f, 0.6f), Waveform.Triangle);
        }
        Fx.Chime(b, 0.65f, 14, 0.5f);
        return Fx.Room(b, 0.4f);
    }
}
