namespace Fernloft.Desktop.Tests.Bench;

/// <summary>A measurement rather than a check: runs only when FERNLOFT_BENCH=1 (bench.sh sets it).</summary>
public sealed class BenchmarkFactAttribute : FactAttribute
{
    public BenchmarkFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("FERNLOFT_BENCH") != "1")
        {
            Skip = "Benchmark: set FERNLOFT_BENCH=1 to run, or use bench.sh.";
        }
    }
}
