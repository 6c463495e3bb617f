namespace Fernloft.Game.Services;

/// <summary>How a played ad ended: "CLOSE_FINISHED" when watched to the end, another text when cut short.</summary>
public sealed class VideoAdResult
{
    public const string ClosedFinished = "CLOSE_FINISHED";
    public const string ClosedAborted = "CLOSE_ABORTED";

    public VideoAdResult(AdFormat format, string text)
    {
        Format = format;
        Text = text;
    }

    public AdFormat Format { get; }

    public string Text { get; }
}
