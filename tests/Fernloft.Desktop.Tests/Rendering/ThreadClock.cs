using System.Runtime.InteropServices;

namespace Fernloft.Desktop.Tests.Rendering;

/// <summary>
/// Processor time of the calling thread, for measuring on a busy machine: unlike the wall clock it
/// does not count the time the thread waits or is pushed aside. Zero where the C library lacks it.
/// </summary>
internal static partial class ThreadClock
{
    private const int ThreadCpuTime = 3;

    public static double Milliseconds()
    {
        if (!OperatingSystem.IsLinux())
        {
            return 0;
        }
        return ClockGetTime(ThreadCpuTime, out var t) == 0 ? (t.Seconds * 1e3) + (t.Nanoseconds / 1e6) : 0;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
