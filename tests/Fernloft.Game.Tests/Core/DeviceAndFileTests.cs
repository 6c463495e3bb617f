/*
 * Checks the device helpers: telling phone from tablet, screen density, orientation requests,
 * files in the persistent folder, and the quit request. Each test that needs an engine starts a
 * headless host, whose screen, data folder and quit flag stand for the device's. Only the quit
 * test also needs a main core, because the answer depends on whether one is running.
 */
namespace Fernloft.Game.Tests.Core;

public class DeviceAndFileTests
{
    /// <summary>
    /// The diagonal in pixels divided by the density gives inches: 1536 by 2048 is 2560 pixels, at
    /// 264 dpi about 9.7 inches, a tablet; 1080 by 1920 is about 2203 pixels, at 440 dpi about 5.0
    /// inches, not one. With a density of 0 no real size can be worked out, and the expected answer
    /// is tablet.
    /// </summary>
    [Theory]
    [InlineData(1536, 2048, 264f, true)]
    [InlineData(1080, 1920, 440f, false)]
    [InlineData(540, 960, 0f, true)]
    public void A_screen_is_a_tablet_from_a_six_and_a_half_inch_diagonal(int width, int height, float dpi, bool tablet)
        => Assert.Equal(tablet, CoreSharedUtils.IsTablet(width, height, dpi));

    [Fact]
    public void The_device_answers_as_a_handheld_with_a_real_density()
    {
        using var host = new HeadlessHost();
        host.Runtime.Screen.SetViewport(1080, 1920, 440f);
        // The number 1 answers for the 5-inch screen and 2 for the 9.7-inch one.
        Assert.Equal(1, CoreSharedUtils.GetClientDeviceType());
        host.Runtime.Screen.SetViewport(1536, 2048, 264f);
        Assert.Equal(2, CoreSharedUtils.GetClientDeviceType());
        host.Runtime.Screen.SetViewport(540, 960, 0f);
        // The screen reports 0 here, yet the helper returns a positive density, so callers may
        // divide by it.
        Assert.True(SharedUtils.GetDPI() > 0f);
        Assert.Equal("", SharedUtils.GetDocumentsPath());
    }

    [Fact]
    public void Orientation_requests_are_recorded_and_auto_rotation_follows_a_tenth_of_a_second_later()
    {
        using var host = new HeadlessHost();
        OrientationState.orientation = ScreenOrientation.LandscapeLeft;
        // With both pairs allowed, a landscape screen still turns to portrait.
        SharedUtils.EnableAutoRotate(true, true, ScreenOrientation.PortraitUpsideDown);
        Assert.Equal(ScreenOrientation.PortraitUpsideDown, OrientationState.orientation);
        Assert.True(OrientationState.autorotateToLandscapeRight && OrientationState.autorotateToPortrait);
        // Three frames of 0.02 s make 0.06 s, short of the tenth of a second, so the requested
        // orientation still stands. Five more make 0.16 s and auto-rotation has taken over.
        host.Run(3, 0.02);
        Assert.Equal(ScreenOrientation.PortraitUpsideDown, OrientationState.orientation);
        host.Run(5, 0.02);
        Assert.Equal(ScreenOrientation.AutoRotation, OrientationState.orientation);

        SharedUtils.EnableAutoRotate(true, false, ScreenOrientation.LandscapeRight);
        Assert.Equal(ScreenOrientation.LandscapeRight, OrientationState.orientation);
        Assert.False(OrientationState.autorotateToPortrait);

        // Unknown means keep the present orientation: only the auto-rotation flags are cleared. A
        // named orientation, as in the next call, is applied at once.
        SharedUtils.DisableAutoRotate(ScreenOrientation.Unknown);
        Assert.Equal(ScreenOrientation.LandscapeRight, OrientationState.orientation);
        Assert.False(OrientationState.autorotateToLandscapeLeft || OrientationState.autorotateToLandscapeRight);
        SharedUtils.DisableAutoRotate(ScreenOrientation.Portrait);
        Assert.Equal(ScreenOrientation.Portrait, OrientationState.orientation);
    }

    [Fact]
    public void Files_of_the_persistent_folder_are_saved_loaded_and_removed()
    {
        using var host = new HeadlessHost();
        Assert.True(SharedUtils.Save("blob.bin", new byte[] { 1, 2, 3 }));
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(Path.Combine(host.DataFolder, "blob.bin")));
        // A second save replaces the content; the shorter array leaves nothing of the old three
        // bytes.
        Assert.True(SharedUtils.Save("blob.bin", new byte[] { 9 }));
        Assert.Equal(new byte[] { 9 }, SharedUtils.Load("blob.bin"));
        // Saving null counts as a success and makes Load return null; the Delete that follows
        // still reports true.
        Assert.True(SharedUtils.Save("blob.bin", null));
        Assert.Null(SharedUtils.Load("blob.bin"));
        Assert.True(SharedUtils.Delete("blob.bin"));

        // A folder already has this name, so the write cannot succeed; Save answers false instead
        // of throwing.
        Directory.CreateDirectory(Path.Combine(host.DataFolder, "taken"));
        Assert.False(SharedUtils.Save("taken", new byte[] { 1 }));
        // A path that climbs out of the data folder is refused, and the check below looks on disk
        // beside the folder to be sure that nothing was written.
        Assert.False(SharedUtils.Save("../outside.bin", new byte[] { 1 }));
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(host.DataFolder)!, "outside.bin")));
    }

    [Fact]
    public void A_quit_request_quits_only_when_no_main_core_runs()
    {
        // The block disposes this host before the next one starts, so the two never run together.
        using (var bare = new HeadlessHost())
        {
            SharedUtils.OnAndroidQuit(null);
            Assert.True(bare.QuitRequested);
        }
        using var host = Boot.MainCore();
        SharedUtils.OnAndroidQuit(null);
        Assert.False(host.QuitRequested);
        // With a core running, the request raises the on-screen prompt flag instead of quitting.
        Assert.True(SharedUtils._androidPromptOnScreen);
    }
}
