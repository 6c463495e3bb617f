/*
 * Checks the desktop layer's dealings with the system: where user data goes, which links are
 * opened, and what the device id and the log keep from one run to the next. System inputs such as
 * environment variables, the link opener and the error stream are passed in, so the tests can
 * replace them. Tests that touch the disk work in a folder from TempFolder and delete it
 * themselves, and a second run is imitated by opening the same folder again.
 */
using System.Runtime.InteropServices;
using Fernloft.Desktop.Platform;
using Fernloft.Engine;

namespace Fernloft.Desktop.Tests;

public class PlatformTests
{
    /// <summary>
    /// XDG_DATA_HOME counts on Linux only, and only as an absolute path; unset, empty or relative
    /// values fall back to .local/share under the home folder.
    /// </summary>
    [Theory]
    [InlineData("Linux", "/xdg", "/xdg/Fernloft")]
    [InlineData("Linux", null, "/home/u/.local/share/Fernloft")]
    [InlineData("Linux", "", "/home/u/.local/share/Fernloft")]
    [InlineData("Linux", "relative/data", "/home/u/.local/share/Fernloft")] // relative values are invalid
    [InlineData("OSX", "/xdg", "/home/u/Library/Application Support/Fernloft")]
    [InlineData("Windows", "/xdg", "/appdata/Fernloft")]
    public void Data_folder_follows_each_system(string platform, string? xdg, string expected)
    {
        // Upper case gives the names that OSPlatform's own Linux, OSX and Windows values carry.
        // With the platform and folders passed in, one machine can check all three systems.
        var folder = DataFolders.UserData(name => name == "XDG_DATA_HOME" ? xdg : null, OSPlatform.Create(platform.ToUpperInvariant()), "/home/u", "/appdata");
        Assert.Equal(expected, folder);
    }

    [Theory]
    [InlineData("https://fernloft.example/help", true)]
    [InlineData("http://fernloft.example", true)]
    [InlineData("mailto:help@fernloft.example", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("not a url", false)]
    public void Only_web_and_mail_links_are_opened(string url, bool opened)
    {
        var folder = TempFolder();
        try
        {
            var seen = new List<string>();
            // This opener only records the address, so no browser starts and the list shows
            // whether the link got past the host's check.
            using var host = new DesktopHost(folder, u =>
            {
                seen.Add(u);
                return true;
            });
            host.OpenUrl(url);
            Assert.Equal(opened, seen.Count == 1);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Device_id_is_kept_between_runs()
    {
        var folder = TempFolder();
        try
        {
            string first;
            // The first host is disposed before the second opens the folder, so the id can only
            // match by way of what was kept on disk.
            using (var host = new DesktopHost(folder, _ => true))
            {
                first = host.DeviceId;
            }
            using var again = new DesktopHost(folder, _ => true);
            Assert.Equal(first, again.DeviceId);
            // Two empty ids would also be equal, so equality alone proves too little.
            Assert.NotEmpty(first);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Log_file_keeps_the_previous_run_and_copies_errors_to_stderr()
    {
        var folder = TempFolder();
        try
        {
            var stderr = new StringWriter();
            using (var first = new FileLog(folder, stderr))
            {
                first.Write(LogLevel.Info, "first run");
            }
            // Opening the log again in the same folder is what moves the first run's lines to the
            // previous file. Each log is disposed before the next step, so its file is closed by
            // the time it is moved or read.
            using (var second = new FileLog(folder, stderr))
            {
                second.Write(LogLevel.Info, "second run");
                second.Write(LogLevel.Error, "it broke");
                second.Write(LogLevel.Warning, "careful");
            }
            var current = File.ReadAllLines(Path.Combine(folder, FileLog.FileName));
            var previous = File.ReadAllText(Path.Combine(folder, FileLog.PreviousFileName));
            Assert.Contains("first run", previous);
            Assert.DoesNotContain("first run", string.Join('\n', current));
            // Other tests log through the same process-wide log, so look for this test's lines only.
            Assert.Single(current, line => line.EndsWith(" INFO  second run", StringComparison.Ordinal));
            // The pattern fixes the whole line: date, time to the millisecond, level, message.
            // INFO above is followed by two spaces because levels are padded to the five letters
            // of ERROR.
            Assert.Single(current, line => System.Text.RegularExpressions.Regex.IsMatch(line, @"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} ERROR it broke$"));
            Assert.Contains("ERROR it broke", stderr.ToString());
            Assert.DoesNotContain("careful", stderr.ToString());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The random name keeps tests that run at the same time apart. The caller owns the folder and
    /// has to delete it.
    /// </summary>
    internal static string TempFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "fernloft-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }
}
