namespace Fernloft.Engine.Audio;

/// <summary>A named handle on one value of one or more groups, for code to read and set; the first group answers a read.</summary>
internal sealed record ExposedParameter(string Name, List<AudioMixerGroup> Groups, AudioParameterKind Kind)
{
    public AudioMixerGroup Group => Groups[0];
}
