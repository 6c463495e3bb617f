namespace Fernloft.Engine.Audio;

/// <summary>A named handle on one value of one group, for code to read and set.</summary>
internal sealed record ExposedParameter(string Name, AudioMixerGroup Group, AudioParameterKind Kind);
