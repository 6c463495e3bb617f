namespace Fernloft.Content.Sounds;

/// <summary>Ogg Vorbis bytes of a clip and the loop length to store beside them (0 for a one-shot).</summary>
public sealed record EncodedSound(string Path, byte[] Ogg, int LoopFrames);
