namespace Fernloft.Desktop.Audio;

/// <summary>
/// Tells, on Linux, whether any sound output can exist before SDL looks: a sound server's socket or an
/// ALSA card. Without one the game goes straight to the dummy driver, sparing the native libraries'
/// error spew on machines with no sound hardware. Elsewhere it always answers yes.
/// </summary>
internal static class SoundDeviceProbe
{
    public static bool MayHaveOutput() => !OperatingSystem.IsLinux() || HasSoundServer() || HasAlsaCard("/proc/asound/cards");

    internal static bool HasAlsaCard(string cardsFile)
    {
        try
        {
            if (!File.Exists(cardsFile))
            {
                return false;
            }
            var text = File.ReadAllText(cardsFile);
            return text.Trim().Length > 0 && !text.Contains("no soundcards", StringComparison.OrdinalIgnoreCase);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    private static bool HasSoundServer()
    {
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (string.IsNullOrEmpty(runtime))
        {
            return false;
        }
        return File.Exists(Path.Combine(runtime, "pipewire-0")) || File.Exists(Path.Combine(runtime, "pulse", "native"));
    }
}
