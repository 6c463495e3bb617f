/*
 * Writes a settings file into a fresh temporary folder, loads it through DesktopSettings and
 * compares the values that come out. Bad input has to give null for the value concerned and never
 * an exception, since a throw from Load would fail the row.
 */
using Fernloft.Desktop.Platform;

namespace Fernloft.Desktop.Tests.Platform;

public sealed class DesktopSettingsTests
{
    /// <summary>
    /// The first address gains a closing slash, while one that has it stays as it is. Another
    /// scheme, plain text, a number, an array at the root and JSON cut off in the middle all give
    /// null.
    /// </summary>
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
            // A null row writes nothing, so it covers a folder without a settings file.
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

    /// <summary>
    /// Each value is judged by itself: the last row keeps its id though the token is missing. The
    /// second row fails on both, with an id of five digits and a token ending in g, which is no
    /// hexadecimal digit. An id written as a number is refused too.
    /// </summary>
    [Theory]
    [InlineData("""{ "videoAdsAppId": "123456", "videoAdsToken": "0123456789abcdef0123456789ABCDEF" }""", "123456", "0123456789abcdef0123456789ABCDEF")]
    [InlineData("""{ "videoAdsAppId": "12345", "videoAdsToken": "0123456789abcdef0123456789abcdeg" }""", null, null)]
    [InlineData("""{ "videoAdsAppId": 123456, "backend": 1 }""", null, null)]
    [InlineData("""{ "backend": "http://127.0.0.1:5080", "videoAdsAppId": "654321" }""", "654321", null)]
    public void Video_network_keys_come_only_from_the_file_and_only_in_their_form(string file, string? appId, string? token)
    {
        var folder = Directory.CreateTempSubdirectory("fernloft-settings-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, DesktopSettings.FileName), file);
            var settings = DesktopSettings.Load(folder);
            Assert.Equal((appId, token), (settings.VideoAdsAppId, settings.VideoAdsToken));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
