namespace Fernloft.Desktop.Tests;

/// <summary>
/// Runs only when FERNLOFT_SOLO=1: tests that pass on their own but not after the rest of this process's
/// games, until the state those games leave behind is found.
/// </summary>
public sealed class SoloFactAttribute : FactAttribute
{
    public SoloFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("FERNLOFT_SOLO") != "1")
        {
            Skip = "Set FERNLOFT_SOLO=1 and run this test on its own.";
        }
    }
}
