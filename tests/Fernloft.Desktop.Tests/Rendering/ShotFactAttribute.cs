namespace Fernloft.Desktop.Tests.Rendering;

/// <summary>A picture to look at rather than a check: runs only when FERNLOFT_SHOTS names a folder.</summary>
public sealed class ShotFactAttribute : FactAttribute
{
    public ShotFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("FERNLOFT_SHOTS")))
        {
            Skip = "Screenshot: set FERNLOFT_SHOTS to a folder to write it.";
        }
    }
}
