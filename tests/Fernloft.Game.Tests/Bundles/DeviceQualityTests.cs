/*
 * Checks how the platform manager settles the device quality at boot, from a saved choice or else
 * from a benchmark, and what each level does to render size, frame rate and vertical sync. The
 * last test feeds frame times straight into the static frame rate meter and needs no host.
 */
using Fernloft.Game.Data;

namespace Fernloft.Game.Tests.Bundles;

public class DeviceQualityTests
{
    [Fact]
    public void A_saved_power_saving_choice_gives_low_and_high_restores_the_full_size()
    {
        using var boot = new BundleBoot(1080, 1920);
        // Saved before Start, because the choice is read while the core boots.
        CoreLocalSaveManager.instance.SetBool(PlatformManager.PowerSavingKey, true, false);
        var changes = new List<DeviceQualityLevel>();
        boot.Start();
        var screen = boot.Host.Runtime.Screen;
        Assert.Equal(DeviceQualityLevel.Low, CorePlatformManager.DeviceQuality);
        // Both sides shrink by the same two thirds (1080 to 720, 1920 to 1280), so the aspect
        // ratio is kept.
        Assert.Equal((720, 1280, 60, 1), (screen.RenderWidth, screen.RenderHeight, screen.TargetFrameRate, screen.VSyncCount));
        Assert.Equal("Low", boot.Host.Runtime.Quality.LevelName);
        Assert.Equal("/LQ", PlatformManager.instance!.CurrentDeviceQualitySettings!.AudioQualityPostfix);

        CoreMessageManager.AddListener<DeviceQualityChangedMessage>(CoreEventID.OnDeviceQualityChanged, m => changes.Add(m.QualityLevel));
        var manager = PlatformManager.instance!;
        manager.SetDeviceQuality(DeviceQualityLevel.High);
        // Repeating the current level sends no message, so changes holds one entry.
        manager.SetDeviceQuality(DeviceQualityLevel.High);
        Assert.Equal(new[] { DeviceQualityLevel.High }, changes);
        Assert.Equal((1080, 1920), (screen.RenderWidth, screen.RenderHeight));
        Assert.Equal("High", boot.Host.Runtime.Quality.LevelName);
        manager.SetDeviceQuality(DeviceQualityLevel.Medium);
        Assert.Equal((720, 1280, 30, 2), (screen.RenderWidth, screen.RenderHeight, screen.TargetFrameRate, screen.VSyncCount));
    }

    /// <summary>
    /// The threshold is in the Float column. The two rows bracket the headless benchmark result,
    /// which meets 1000 but not 1000.5.
    /// </summary>
    [Theory]
    [InlineData("2426,0,1000,,0", "High")]
    [InlineData("2426,0,1000.5,,0", "Low")]
    public void Without_a_saved_choice_the_benchmark_meets_the_threshold(string row, string expected)
        => Assert.Equal(expected, BenchmarkScenario(row));

    private static string BenchmarkScenario(string row)
    {
        using var boot = new BundleBoot();
        boot.AddGlobal(row);
        boot.Start();
        return CorePlatformManager.DeviceQuality.ToString();
    }

    [Fact]
    public void The_frame_rate_is_smoothed_over_tenth_second_windows()
    {
        // Ten steps of 0.01 s fill one window at 100 frames per second. Each window moves the
        // reading halfway to its own rate: from 0 to 50, then from 50 to 75. The static reading
        // must start at 0 for these numbers.
        for (var i = 0; i < 10; i++)
        {
            CorePlatformManager.MeasureFrameRate(0.01f, 1f);
        }
        Assert.Equal(50f, CorePlatformManager.CurrentFPS, 0.5f);
        for (var i = 0; i < 10; i++)
        {
            CorePlatformManager.MeasureFrameRate(0.01f, 1f);
        }
        Assert.Equal(75f, CorePlatformManager.CurrentFPS, 0.5f);
    }
}
