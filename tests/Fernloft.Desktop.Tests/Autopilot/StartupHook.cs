using Fernloft.Desktop.Tests.Autopilot;

/// <summary>
/// The runtime's start-up hook, named and placed where the runtime looks for it: a window test that starts
/// the game with this assembly as its hook gets the test's seat inside the game's process. It does nothing
/// unless the seat's report file is named too.
/// </summary>
#pragma warning disable CA1050 // the runtime finds the hook only by this name, outside any namespace
internal static class StartupHook
#pragma warning restore CA1050
{
    public static void Initialize() => WindowSeat.Attach();
}
