namespace Fernloft.Desktop.Tests.Audio;

/// <summary>
/// Runs only when FERNLOFT_DISK_AUDIO=1: it opens SDL's audio in the test process itself, which the other
/// tests of the process, booting games side by side, must not share.
/// </summary>
public sealed class DiskAudioFactAttribute : FactAttribute
{
    public DiskAudioFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("FERNLOFT_DISK_AUDIO") != "1")
        {
            Skip = "Sound device check: set FERNLOFT_DISK_AUDIO=1 to run it on its own.";
        }
    }
}
