/*
 * Checks the enciphered list of shipped bundles against the files it names and against the game's
 * own decoder. The list text is a marker followed by Base64, so callers cut the marker off before
 * they pass the rest to Decode. Decode rebuilds the plain text independently of the game's
 * CDNParser, which lets the tests check the build and the game separately.
 */
using System.Security.Cryptography;
using System.Text;
using Fernloft.Content.Build;

namespace Fernloft.Content.Tests.Build;

public class ShippedListTests
{
    [Fact]
    public void The_shipped_list_decodes_to_every_bundle_under_its_manifest_hash()
    {
        using var fixture = new ContentFixture();
        var output = fixture.Output();
        fixture.Build(output, platform: Platform.Win32);
        var folder = Path.Combine(output, "win32");
        var text = File.ReadAllText(Path.Combine(folder, "StreamingAssetsManifest_win32.txt"));
        Assert.StartsWith(ShippedListCipher.Marker, text, StringComparison.Ordinal);

        var plain = Decode(text[ShippedListCipher.Marker.Length..]);
        Assert.DoesNotContain('\r', plain);
        Assert.False(plain.EndsWith('\n'));
        using var manifest = new ChartReader(Path.Combine(folder, "charts", "charts_bundles_win32.db"));
        var hash = manifest.Row("ManifestChart", "win32_levels_main_menu")!["Timestamp"];
        // The fixture has one recipe, so the list has one line: the bundle's name with its hash, a
        // comma, then the file name inside BundleCache_win32.
        var line = Assert.Single(plain.Split('\n'));
        var parts = line.Split(',');
        Assert.Equal($"win32_levels_main_menu.{hash}.zelta3d", parts[0]);
        var bundle = File.ReadAllBytes(Path.Combine(folder, "BundleCache_win32", parts[1]));
        Assert.Equal(ContentHash.Of(bundle), hash);
    }

    /// <summary>
    /// The cases are an empty text, one of exactly 16 bytes that ends on a block edge, and one
    /// whose characters take several bytes in UTF-8.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("exactly sixteen!")]
    [InlineData("a,b\nc,d\nПривет,ünïcode")]
    public void Enciphered_texts_decode_whole(string plain)
    {
        var text = ShippedListCipher.Encipher(plain, "k3y");
        Assert.Equal(plain, Decode(text[ShippedListCipher.Marker.Length..], "k3y"));
    }

    [Fact]
    public void Key_texts_have_the_decoders_lengths()
    {
        // The key is repeated and cut at 22 characters: seven times "abc" makes 21, and one more
        // "a" fills it.
        Assert.Equal("abcabcabcabcabcabcabca", ShippedListCipher.KeyText("abc"));
        Assert.Equal(46, ShippedListCipher.IvText("abc").Length);
    }

    [Fact]
    public void The_game_decodes_what_the_build_enciphers_and_back()
    {
        var key = ContentKeys.FromGameAssembly().ConfigKey;
        const string plain = "unknown_levels_main_menu.abc.zelta3d,unknown_levels_main_menu.abc.zelta3d\nx,y";
        var shipped = ShippedListCipher.Encipher(plain, key);
        // Both directions are crossed: the game decodes the build's text, then Decode reads the
        // game's. The game's methods work without the marker.
        Assert.Equal(plain, Fernloft.Game.Data.CDNParser.DeProcess(shipped[ShippedListCipher.Marker.Length..]));
        Assert.Equal(plain, Decode(Fernloft.Game.Data.CDNParser.Process(plain)));
    }

    /// <summary>The game's decoder: AES-128 ECB keyed by MD5 of the key text, zero padding, trailing NULs cut.</summary>
    private static string Decode(string base64, string? configKey = null)
    {
        configKey ??= ContentKeys.FromGameAssembly().ConfigKey;
        var bytes = Convert.FromBase64String(base64);
        Assert.Equal(0, bytes.Length % 16);
        using var aes = Aes.Create();
        aes.Key = MD5.HashData(Encoding.UTF8.GetBytes(ShippedListCipher.KeyText(configKey)));
        aes.IV = MD5.HashData(Encoding.UTF8.GetBytes(ShippedListCipher.IvText(configKey)));
        // .NET does not strip zero padding when it decrypts, so the NULs are trimmed after
        // reading. A text that itself ended in NUL would lose it.
        var plain = aes.DecryptEcb(bytes, PaddingMode.Zeros);
        using var reader = new StreamReader(new MemoryStream(plain), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd().TrimEnd('\0');
    }
}
