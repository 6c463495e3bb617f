/*
 * Checks that bytes read ahead serve a single opening, by deleting the file after ReadAhead and
 * then opening it twice.
 */
using Fernloft.Engine.Assets;
using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.Tests.Assets;

public class BundleReadAheadTests
{
    [Fact]
    public async Task Opening_takes_what_was_read_ahead_once_and_reads_the_file_again_after()
    {
        using var host = new HeadlessHost();
        var good = BundleFixture.Save(host, new BundleWriter().Add("tex", new Texture2D(1, 1, "tex")), "good.bundle");
        var damaged = Path.Combine(host.DataFolder, "damaged.bundle");
        File.WriteAllBytes(damaged, File.ReadAllBytes(good)[..^7]);
        await Bundle.ReadAhead(new[] { good, damaged });
        // What was read ahead stands for the file as it was then.
        File.Delete(good);

        var opened = Bundle.OpenAll(new[] { good, damaged });

        Assert.NotNull(opened[0]!.LoadAsset<Texture2D>("tex"));
        Assert.Null(opened[1]);
        // The path has to be free before the second try; otherwise null would only mean that the
        // bundle is still open.
        opened[0]!.Unload(true);
        Assert.Null(Bundle.OpenAll(new[] { good })[0]);
    }
}
