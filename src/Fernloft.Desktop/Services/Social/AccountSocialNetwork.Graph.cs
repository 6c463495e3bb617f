/*
 * Fetches the logged-in player's profile fields or picture and hands the outcome to a callback.
 * GraphRequest picks a reader by the path's prefix and starts Ask, which sends the request with
 * the token, waits, and passes a 200 answer to ReadFields or ReadPicture. Failures reach the same
 * callback as a SocialGraphResult with a message. Ask shares AccessToken and _session with the
 * log-in code and clears both when the server rejects the current token.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;
using Fernloft.Game.Services.Social;

namespace Fernloft.Desktop.Services.Social;

internal sealed partial class AccountSocialNetwork
{
    private const string PicturePrefix = "me/picture?";
    private const string FieldsPrefix = "me?";
    private const int MaxPicture = 256;

    /// <summary>Answers the profile fields or the picture; anything else, or a logged-out player, fails.</summary>
    public void GraphRequest(string path, Action<SocialGraphResult> onAnswer)
    {
        if (_backend is null || AccessToken is not { } token)
        {
            Later(() => onAnswer(SocialGraphResult.Failed("Not logged in")));
            return;
        }
        // A picture path with a bad size does not match FieldsPrefix either ("me/" is not "me?"),
        // so it ends as an unknown request.
        if (path.StartsWith(PicturePrefix, StringComparison.Ordinal) && PictureSize(path) is { } size)
        {
            Run(Ask(token, "accounts/" + path, request => ReadPicture(request, size.Width, size.Height), onAnswer));
        }
        else if (path.StartsWith(FieldsPrefix, StringComparison.Ordinal))
        {
            Run(Ask(token, "accounts/" + path, ReadFields, onAnswer));
        }
        else
        {
            Later(() => onAnswer(SocialGraphResult.Failed("Unknown request")));
        }
    }

    private IEnumerator Ask(SocialAccessToken token, string path, Func<WebRequest, SocialGraphResult> read, Action<SocialGraphResult> onAnswer)
    {
        var request = Authorised(WebRequest.Get(_backend + path, RequestTimeout), token).Send();
        yield return request;
        // The same-object check keeps a late 401 for an old token from ending a session begun
        // while the request was under way.
        if (request.ResponseCode == 401 && ReferenceEquals(AccessToken, token))
        {
            // The server ended this session (a log-out elsewhere): this machine is logged out too.
            AccessToken = null;
            _session.Delete();
        }
        onAnswer(request.ResponseCode == 200 ? read(request) : SocialGraphResult.Failed(request.Error ?? "No answer"));
    }

    internal static SocialGraphResult ReadFields(WebRequest request)
    {
        try
        {
            if (JsonNode.Parse(request.Data) is not JsonObject answer)
            {
                return SocialGraphResult.Failed("Not an object");
            }
            var fields = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (name, value) in answer)
            {
                // Numbers, nulls and nested values are skipped, so a missing key can also mean the
                // value was not a string.
                if (value is JsonValue text && text.TryGetValue<string>(out var s))
                {
                    fields[name] = s;
                }
            }
            return new SocialGraphResult(null, fields, null);
        }
        catch (JsonException)
        {
            return SocialGraphResult.Failed("Unreadable");
        }
    }

    /// <summary>The server's RGBA bytes, top row first, as a texture (bottom row first); a wrong length fails.</summary>
    internal static SocialGraphResult ReadPicture(WebRequest request, int width, int height)
    {
        var data = request.Data;
        var row = width * 4;
        // Four bytes a pixel: 2 x 3 needs 8 x 3 = 24. A shorter body would make the row copy below
        // throw.
        if (data.Length != row * height)
        {
            return SocialGraphResult.Failed("Not a picture of that size");
        }
        var pixels = new byte[data.Length];
        for (var y = 0; y < height; y++)
        {
            // With height 3, row 0 goes to row 2 and row 1 stays in place.
            Array.Copy(data, y * row, pixels, (height - 1 - y) * row, row);
        }
        var texture = new Texture2D(width, height, "ProfilePicture") { MipMaps = false };
        texture.SetPixels(pixels);
        return new SocialGraphResult(texture, null, null);
    }

    private static (int Width, int Height)? PictureSize(string path)
    {
        int width = 0, height = 0;
        foreach (var part in path[PicturePrefix.Length..].Split('&'))
        {
            var pair = part.Split('=');
            // Only plain digits parse; a sign, a space or a number too large for int leaves that
            // side unchanged.
            if (pair.Length == 2 && int.TryParse(pair[1], NumberStyles.None, CultureInfo.InvariantCulture, out var value))
            {
                if (pair[0] == "width")
                {
                    width = value;
                }
                else if (pair[0] == "height")
                {
                    height = value;
                }
            }
        }
        // A side never set is still 0 and fails here: "width=64" alone gives null,
        // "width=64&height=64" gives (64, 64).
        return width is > 0 and <= MaxPicture && height is > 0 and <= MaxPicture ? (width, height) : null;
    }
}
