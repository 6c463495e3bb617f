/*
 * Checks by reflection that Program has a public Main method.
 */
namespace Fernloft.Desktop.Tests;

public class WindowSmokeTests
{
    [Fact]
    public void Entry_point_exists()
    {
        Assert.NotNull(typeof(Program).GetMethod("Main"));
    }
}
