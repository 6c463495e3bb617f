/*
 * Checks that GlRanges hands out offsets from a fixed space, answers -1 when no free range is long
 * enough, and joins returned or grown space to its free neighbours.
 */
using Fernloft.Desktop.Rendering;

namespace Fernloft.Desktop.Tests.Rendering;

public class GlRangesTests
{
    [Fact]
    public void Ranges_given_back_are_taken_again_and_join_their_neighbours()
    {
        var ranges = new GlRanges(100);
        var a = ranges.Take(30);
        var b = ranges.Take(30);
        var c = ranges.Take(30);
        Assert.Equal([0, 30, 60], new[] { a, b, c });
        Assert.Equal(-1, ranges.Take(20));

        ranges.Give(b, 30);
        Assert.Equal(30, ranges.Take(20));
        Assert.Equal(50, ranges.Take(10));
        ranges.Give(30, 20);
        ranges.Give(50, 10);
        ranges.Give(a, 30);
        ranges.Give(c, 30);
        // Giving back 60 to 90 bridges the free 0 to 60 and the never taken 90 to 100, so one
        // range of 100 is left.
        Assert.Equal(1, ranges.FreeRanges);
        Assert.Equal(0, ranges.Take(100));
    }

    [Fact]
    public void Growing_frees_the_new_space_next_to_a_free_end()
    {
        var ranges = new GlRanges(10);
        Assert.Equal(0, ranges.Take(6));
        ranges.Grow(20);
        Assert.Equal(1, ranges.FreeRanges);
        Assert.Equal(6, ranges.Take(14));
        Assert.Equal(-1, ranges.Take(1));
    }
}
