namespace Fernloft.Desktop.Tests.Docs;

/// <summary>Draws pictures for the docs rather than checking: runs only when FERNLOFT_SHOTS=1.</summary>
internal sealed class KitShotTheoryAttribute : TheoryAttribute
{
    public KitShotTheoryAttribute()
    {
        if (Environment.GetEnvironmentVariable("FERNLOFT_SHOTS") != "1")
        {
            Skip = "Screenshots: set FERNLOFT_SHOTS=1 to draw them.";
        }
    }
}
