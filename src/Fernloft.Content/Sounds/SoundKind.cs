namespace Fernloft.Content.Sounds;

/// <summary>What a sound is for; each kind has its own loudness so that effects sit over the music and beds under it.</summary>
public enum SoundKind
{
    Music,
    Ambience,
    Effect,
    Interface,
}
