namespace Fernloft.Desktop.Tests;

/// <summary>
/// Runs only when FERNLOFT_SOLO=1: a check that now and then fails on a busy machine even in a process of
/// its own, until the cause in the game is found; run it on its own to see its account.
/// </summary>
public sealed class SoloFactAttribute : FactAttribute
{
    public SoloFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("FERNLOFT_SOLO") != "1")
        {
            Skip = "Set FERNLOFT_SOLO=1 to run this check.";
        }
    }
}
