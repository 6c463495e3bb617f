namespace Fernloft.Content.Sounds;

/// <summary>The two variants of every clip, picked by the device's audio quality.</summary>
public enum SoundQuality
{
    /// <summary>48 kHz stereo.</summary>
    High,

    /// <summary>22.05 kHz mono, smaller and cheaper to decode.</summary>
    Low,
}
