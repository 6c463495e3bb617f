using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.Tests.Rendering;

public class SharedTextureTests
{
    [Fact]
    public void Threads_that_first_ask_for_the_white_texture_together_get_one_texture()
        => Assert.Equal("1", FirstAskScenario(""));

    // In a game of its own, so the texture is made here for the first time. Graphics that should share a
    // batch compare textures by reference, so a second white texture splits a canvas's draws in two.
    private static string FirstAskScenario(string _)
    {
        using var host = new HeadlessHost();
        const int threads = 16;
        var seen = new Texture2D[threads];
        using var start = new Barrier(threads);
        var workers = Enumerable.Range(0, threads).Select(i => new Thread(() =>
        {
            start.SignalAndWait();
            seen[i] = Texture2D.White;
        })).ToList();
        workers.ForEach(t => t.Start());
        workers.ForEach(t => t.Join());
        return seen.Distinct().Count().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
