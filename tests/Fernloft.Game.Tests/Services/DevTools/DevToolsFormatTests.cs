/*
 * Checks the exact text that KTPROP, KTDataServer and KTCrypto produce by calling them directly,
 * with no host and no request. The JSON tests compare whole strings, because key order and
 * escaping are part of what they fix, and parse the result where it must also be valid JSON. The
 * encryption test works by round trip and sets the static cipher IV itself before anything reads
 * it.
 */
using System.Numerics;
using System.Text.Json;
using Fernloft.Game.Services.DevTools;

namespace Fernloft.Game.Tests.Services.DevTools;

/// <summary>The commands' JSON and the tools' encryption, without a server.</summary>
public class DevToolsFormatTests
{
    [Fact]
    public void Records_merge_by_id_in_first_seen_order_and_keys_lose_their_blanks()
    {
        var props = new List<KTPROP> { new(7, "a", 1), new(9, " b\t", true), new(7, "c", "x\"y") };
        Assert.Equal("b", props[1].key);
        var records = KTDataServer.Records(props);
        // A later property of the same id lands in front of the earlier ones and _id closes the
        // record, so a then c gives c, a, _id. Record 9 arrives between the two but stays second,
        // because 7 was seen first.
        Assert.Equal("{\"c\":\"x\\u0022y\",\"a\":1,\"_id\":7},{\"b\":true,\"_id\":9}", records);
        // Records returns its objects joined by commas without brackets, so they are added here to
        // make one parsable array.
        using var parsed = JsonDocument.Parse("[" + records + "]");
        Assert.Equal("x\"y", parsed.RootElement[0].GetProperty("c").GetString());
    }

    [Theory]
    [InlineData("bool", "false")]
    [InlineData("float", "1.5")]
    [InlineData("vector", "\"1,2.5,-3\"")]
    [InlineData("list", "[4,5]")]
    [InlineData("empty list", "[]")]
    [InlineData("other", "UNKOWN DATA TYPE!")]
    [InlineData("none", "UNKOWN DATA TYPE!")]
    public void Values_are_written_in_the_servers_forms(string kind, string json)
    {
        // Attribute arguments must be constants, so each row names a kind and the value is built
        // here. A double and a null both end in the same fallback text.
        object? value = kind switch
        {
            "bool" => false,
            "float" => 1.5f,
            "vector" => new Vector3(1, 2.5f, -3),
            "list" => new List<int> { 4, 5 },
            "empty list" => new List<int>(),
            "other" => 2.0,
            _ => null,
        };
        Assert.Equal(json, new KTPROP(1, "k", value).valueToJson());
    }

    [Fact]
    public void The_body_puts_token_and_a_numeric_user_first_and_joins_an_empty_command_validly()
    {
        var empty = KTDataServer.Body("t\"1", "12", "{}");
        Assert.Equal("{\"_token\":\"t\\u00221\",\"userId\":12}", empty);
        using (var parsed = JsonDocument.Parse(empty!))
        {
            Assert.Equal(12, parsed.RootElement.GetProperty("userId").GetInt32());
        }
        Assert.Equal("{\"_token\":\"t\",\"userId\":3,\"projId\":4}", KTDataServer.Body("t", "3", "{\"projId\":4}"));
        // The user id is written into the JSON without quotes, so the second of these would add a
        // field of its own if it were let through. Each of them gives null instead of a body.
        foreach (var user in new[] { "", "12,\"admin\":true", "-1", "1.5", " 7" })
        {
            Assert.Null(KTDataServer.Body("t", user, "{}"));
        }
    }

    [Fact]
    public void Texts_encrypt_and_decrypt_and_hex_keeps_two_digits_a_byte()
    {
        Assert.Equal("09", KTCrypto.StringToHexString("\t"));
        // Five digits give two bytes: the unpaired last digit is dropped.
        Assert.Equal(new byte[] { 0xab, 0x01 }, KTCrypto.HexStringToByte("ab01f"));
        Assert.Equal(32, KTCrypto.CreateEncryptionKeyBytesFromHashKey("key").Length);

        // 32 hex digits make a 16-byte key. EncryptText takes its IV from the settings, so the
        // same text and key give the same result twice.
        var key = new string('1', 32);
        DevToolSettings.CipherIV = "000102030405060708090a0b0c0d0e0f";
        var text = KTCrypto.EncryptText("héllo", key);
        Assert.Equal(text, KTCrypto.EncryptText("héllo", key));
        Assert.Equal("héllo", KTCrypto.DecryptStringFromBytes(Convert.FromBase64String(text), KTCrypto.HexStringToByte(key), KTCrypto.HexStringToByte(DevToolSettings.CipherIV)));

        // Each password is encrypted under a new IV, which travels as the first 16 bytes of the
        // result. That is why two calls differ and why the decryption below splits the bytes at
        // 16.
        var password = Convert.FromBase64String(KTCrypto.EncryptPassword("pw", "secret"));
        Assert.NotEqual(password, Convert.FromBase64String(KTCrypto.EncryptPassword("pw", "secret")));
        Assert.Equal("pw", KTCrypto.DecryptStringFromBytes(password[16..], KTCrypto.CreateEncryptionKeyBytesFromHashKey("secret"), password[..16]));

        Assert.Equal("cipherText", Assert.ThrowsAny<ArgumentException>(() => KTCrypto.DecryptStringFromBytes(Array.Empty<byte>(), new byte[16], new byte[16])).ParamName);
        Assert.Equal("Key", Assert.ThrowsAny<ArgumentException>(() => KTCrypto.DecryptStringFromBytes(new byte[16], new byte[16], Array.Empty<byte>())).ParamName);
        using var aes = System.Security.Cryptography.Aes.Create();
        Assert.Equal("plainText", Assert.ThrowsAny<ArgumentException>(() => KTCrypto.EncryptStringToBytes("", aes)).ParamName);
    }
}
