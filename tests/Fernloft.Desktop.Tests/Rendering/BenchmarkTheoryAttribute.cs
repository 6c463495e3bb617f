namespace Fernloft.Desktop.Tests.Rendering;

/// <summary>A measurement over several inputs rather than a check: runs only when FERNLOFT_BENCH=1.</summary>
public sealed class BenchmarkTheoryAttribute : TheoryAttribute
{
    public BenchmarkTheoryAttribute()
    {
        if (Environment.GetEnvironmentVariable("FERNLOFT_BENCH") != "1")
        {
            Skip = "Benchmark: set FERNLOFT_BENCH=1 to run.";
        }
    }
}
