using System.Diagnostics;
using Microsoft.Extensions.Configuration;

namespace Fernloft.Backend.Tests;

/// <summary>The server's files named on its command line: taken from where it starts, and a missing one said in one line.</summary>
public sealed class StartupFilesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("fernloft-start-").FullName;

    [Fact]
    public void Relative_names_are_taken_from_the_start_folder_and_absolute_ones_kept()
    {
        File.WriteAllText(Path.Combine(_folder, "codes.csv"), "CODE1234,0:100\n");
        var elsewhere = Path.Combine(Path.GetTempPath(), "elsewhere.db");
        var settings = Settings(("datasets", "data.db"), ("accounts", elsewhere), ("promo", "./promo.db"), ("promo-codes", "codes.csv"));
        StartupFiles.Resolve(settings, _folder);
        Assert.Equal(
            (Path.Combine(_folder, "data.db"), elsewhere, Path.Combine(_folder, "promo.db"), Path.Combine(_folder, "codes.csv")),
            (settings["datasets"], settings["accounts"], settings["promo"], settings["promo-codes"]));
    }

    [Theory]
    [InlineData("promo-codes", "codes.csv", "no file {0}codes.csv")]
    [InlineData("datasets", "nowhere/data.db", "no folder {0}nowhere to keep the cloud datasets in")]
    [InlineData("accounts", ".", "is a folder, not a database file")]
    [InlineData("content", "built", "no folder {0}built")]
    public void A_file_it_cannot_use_is_named_in_the_error(string key, string name, string said)
    {
        var error = Assert.Throws<BackendStartException>(() => StartupFiles.Resolve(Settings((key, name)), _folder));
        Assert.Contains(string.Format(System.Globalization.CultureInfo.InvariantCulture, said, _folder + Path.DirectorySeparatorChar), error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Started_with_a_missing_codes_file_the_server_says_so_in_one_line_and_makes_nothing()
    {
        var server = Path.Combine(AppContext.BaseDirectory, "Fernloft.Backend.dll");
        var start = new ProcessStartInfo("dotnet") { WorkingDirectory = _folder, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[] { server, "--urls", "http://127.0.0.1:0", "--promo", "promo.db", "--promo-codes", "codes.csv" })
        {
            start.ArgumentList.Add(arg);
        }
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = await process.StandardError.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        await process.WaitForExitAsync(limit.Token);
        Assert.Equal(2, process.ExitCode);
        Assert.Equal($"Fernloft.Backend: --promo-codes codes.csv: no file {Path.Combine(_folder, "codes.csv")}.", error.Trim());
        Assert.Empty(await output);
        Assert.Empty(Directory.GetFileSystemEntries(_folder));
    }

    private static ConfigurationManager Settings(params (string Key, string Value)[] pairs)
    {
        var settings = new ConfigurationManager();
        foreach (var (key, value) in pairs)
        {
            settings[key] = value;
        }
        return settings;
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
