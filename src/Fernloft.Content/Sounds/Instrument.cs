namespace Fernloft.Content.Sounds;

/// <summary>Plays one note of a sequence into a buffer: at a time, a pitch, held some seconds, at a velocity 0..1.</summary>
public delegate void Instrument(StereoBuffer buffer, float at, float frequency, float held, float velocity, float pan);
