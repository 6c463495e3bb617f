namespace Fernloft.Content.Sounds;

/// <summary>One instrument's line through a song: its gain, pan, transposition in scale degrees and reverb send.</summary>
public sealed record SongTrack(string Name, Instrument Instrument, float Gain, float Pan = 0, int Transpose = 0, float Send = 0.2f);
