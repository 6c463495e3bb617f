using Fernloft.Desktop.Platform;

namespace Fernloft.Desktop.Tests.Platform;

public sealed class DesktopSettingsTests
{
    [Theory]
    [InlineData(null, null)]
    [InlineData("""{ "backend": "http://127.0.0.1:5080" }""", "http://127.0.0.1:5080/")]
    [InlineData("""{ "backend": "https://play.example/api/" }""", "https://play.example/api/")]
    [InlineData("""{ "backend": "file:///etc/passwd" }""", null)]
    [InlineData("""{ "backend": "not an address" }""", null)]
    [InlineData("""{ "backend": 5080 }""", null)]
    [InlineData("""[ "backend" ]""", null)]
    [InlineData("""{ "backend": "http://""", null)]
    public void The_back_end_is_an_absolute_web_address_or_none(string? file, string? expected)
    {
        var folder = Directory.CreateTempSubdirectory("fernloft-settings-").FullName;
        try
        {
            if (file is not null)
            {
                File.WriteAllText(Path.Combine(folder, DesktopSettings.FileName), file);
            }
            Assert.Equal(expected, DesktopSettings.Load(folder).BackendUrl);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
