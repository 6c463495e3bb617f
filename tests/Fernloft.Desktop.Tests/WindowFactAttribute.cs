namespace Fernloft.Desktop.Tests;

/// <summary>A test that needs an X display and xdotool; skipped, saying why, when the machine has neither.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        var hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (!hasDisplay && Tools.Find("Xvfb") is null)
        {
            Skip = "No DISPLAY and no Xvfb: install xvfb and xdotool (./test.sh does) to run the real window test";
        }
        else if (Tools.Find("xdotool") is null)
        {
            Skip = "xdotool is not installed: install it (./test.sh does) to run the real window test";
        }
    }
}
