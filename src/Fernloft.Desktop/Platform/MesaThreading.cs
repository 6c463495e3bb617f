using System.Runtime.InteropServices;

namespace Fernloft.Desktop.Platform;

/// <summary>
/// Asks Mesa's GL drivers to run their command processing on a thread of their own, which takes the
/// driver's work off the game's thread, most of all on the software renderer. Other drivers ignore the
/// variable; a value the user set is kept. It must reach the native environment before the GL context
/// is made, which the runtime's own environment table does not.
/// </summary>
internal static partial class MesaThreading
{
    public const string Variable = "mesa_glthread";

    public static void Enable()
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable(Variable) is null)
        {
            _ = SetEnv(Variable, "true", 0);
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
