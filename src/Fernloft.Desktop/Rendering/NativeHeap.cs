using System.Runtime.InteropServices;

namespace Fernloft.Desktop.Rendering;

/// <summary>
/// Keeps the C heap from handing freed memory back to the system on Linux. A software GL driver builds
/// each frame's triangle bins in fresh heap blocks and frees them after drawing; trimmed away, they come
/// back as page faults on the next frame, which cost more than large scenes' binning itself.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int TopPad = -2;
    private const int MmapThreshold = -3;
    private static bool _done;

    public static void KeepFreedMemory()
    {
        if (_done || !OperatingSystem.IsLinux())
        {
            return;
        }
        _done = true;
        try
        {
            Mallopt(TrimThreshold, 512 << 20);
            // Threads' own heaps shrink by the pad rather than the trim threshold.
            Mallopt(TopPad, 64 << 20);
            Mallopt(MmapThreshold, 32 << 20);
        }
        catch (EntryPointNotFoundException)
        {
            // Not the GNU C library: its own policy stands.
        }
        catch (DllNotFoundException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int param, int value);
}
