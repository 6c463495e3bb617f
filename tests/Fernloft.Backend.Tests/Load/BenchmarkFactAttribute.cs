namespace Fernloft.Backend.Tests.Load;

/// <summary>A measurement rather than a check: runs only when FERNLOFT_BENCH=1, so it stays out of the tests' time.</summary>
public sealed class BenchmarkFactAttribute : FactAttribute
{
    public BenchmarkFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("FERNLOFT_BENCH") != "1")
        {
            Skip = "Benchmark: set FERNLOFT_BENCH=1 to run.";
        }
    }
}
