/*
 * Calls Program.Main without arguments and expects exit code 2.
 */
namespace Fernloft.Content.Tests;

public class CommandLineTests
{
    [Fact]
    public void No_command_is_a_usage_error() => Assert.Equal(2, Program.Main(Array.Empty<string>()));
}
