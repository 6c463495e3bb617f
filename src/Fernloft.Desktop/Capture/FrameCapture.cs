using Fernloft.Engine;

namespace Fernloft.Desktop.Capture;

/// <summary>
/// Saves rendered frames on request (F12) as frame-1.png, frame-2.png, ... in one folder, so tests
/// that drive the real window can read back what it showed. Off unless a folder is given.
/// </summary>
internal sealed class FrameCapture
{
    public const string EnvironmentVariable = "FERNLOFT_CAPTURE";

    private readonly string? _folder;
    private int _count;

    public FrameCapture(string? folder)
    {
        _folder = string.IsNullOrWhiteSpace(folder) ? null : Path.GetFullPath(folder);
    }

    public bool IsEnabled => _folder is not null;

    public bool Pending { get; private set; }

    public void Request()
    {
        if (IsEnabled)
        {
            Pending = true;
        }
    }

    /// <summary>Saves the pixels (RGBA, bottom row first); answers the file written, or null.</summary>
    public string? Save(ReadOnlySpan<byte> rgba, int width, int height)
    {
        Pending = false;
        if (_folder is null)
        {
            return null;
        }
        try
        {
            Directory.CreateDirectory(_folder);
            _count++;
            var path = Path.Combine(_folder, $"frame-{_count}.png");
            PngWriter.Save(path, rgba, width, height);
            Log.Info($"Captured frame to {path}");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception(e, "saving a captured frame");
            return null;
        }
    }
}
