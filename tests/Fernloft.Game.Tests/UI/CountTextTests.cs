/*
 * Checks that CountText.Of gives the plain decimal digits of a count, negatives included, and
 * hands back the same string for a repeated count.
 */
using Fernloft.Game.UI;

namespace Fernloft.Game.Tests.UI;

public class CountTextTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(1023, "1023")]
    [InlineData(1024, "1024")]
    [InlineData(262_143, "262143")]
    [InlineData(262_144, "262144")]
    [InlineData(-3, "-3")]
    public void A_count_reads_as_its_digits(int count, string digits) => Assert.Equal(digits, CountText.Of(count));

    [Fact]
    public void A_count_shown_again_is_the_same_text_and_allocates_nothing()
    {
        var first = CountText.Of(4321);
        Assert.Same(first, CountText.Of(4321));
        // A hundred different counts, 4000 to 4099, must cost nothing, so remembering just the
        // last text would fail.
        Assert.Equal(0, Fernloft.Testing.Allocations.Steady(() =>
        {
            for (var i = 4000; i < 4100; i++)
            {
                CountText.Of(i);
            }
        }));
    }
}
