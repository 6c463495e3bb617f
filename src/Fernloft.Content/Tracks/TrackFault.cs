namespace Fernloft.Content.Tracks;

/// <summary>One thing the fairness check found wrong, with the file and line to look at.</summary>
public sealed record TrackFault(string File, int Line, string Message)
{
    public override string ToString() => Line > 0 ? $"{File}, row {Line}: {Message}" : $"{File}: {Message}";
}
