namespace Fernloft.Content.Windows;

/// <summary>What the sample settings window's controls last set.</summary>
public sealed class KitSampleValues
{
    public bool Music = true;

    public bool Sound = true;

    public float MusicVolume = 0.7f;

    public float SoundVolume = 0.45f;

    public int Saved;
}
