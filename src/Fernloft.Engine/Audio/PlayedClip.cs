namespace Fernloft.Engine.Audio;

/// <summary>One clip a source was asked to start: its name, the mixer group it plays through, and the frame.</summary>
public readonly record struct PlayedClip(string Clip, string? Group, long Frame);
