namespace Fernloft.Desktop.Tests.Services;

/// <summary>The content tools' log-in and a data-server command over real HTTP to a small server on the loopback address.</summary>
public sealed class ContentToolsLoopbackTests
{
    [Fact]
    public void The_tools_log_in_then_read_the_projects_with_their_token()
    {
        using var test = new Loopback();
        test.Run();
    }
}
