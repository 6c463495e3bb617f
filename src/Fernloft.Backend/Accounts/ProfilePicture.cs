using System.Security.Cryptography;
using System.Text;

namespace Fernloft.Backend.Accounts;

/// <summary>
/// The account's picture, made here: a paw print in cream on a round tile whose warm colour comes from the
/// user id, with soft edges and clear corners. Answered as raw RGBA bytes, top row first.
/// </summary>
public static class ProfilePicture
{
    public const int MinSize = 16;
    public const int MaxSize = 256;

    private static readonly (byte R, byte G, byte B)[] Tiles =
    {
        (242, 140, 82), (96, 178, 120), (90, 150, 220), (230, 110, 140), (160, 120, 210), (240, 190, 70),
    };

    // Pads of the paw in a unit tile: centre x, centre y (down), radius x, radius y.
    private static readonly (float X, float Y, float Rx, float Ry)[] Pads =
    {
        (0.50f, 0.64f, 0.19f, 0.16f), (0.29f, 0.42f, 0.075f, 0.095f), (0.42f, 0.31f, 0.075f, 0.095f),
        (0.58f, 0.31f, 0.075f, 0.095f), (0.71f, 0.42f, 0.075f, 0.095f),
    };

    public static byte[] Rgba(string userId, int width, int height)
    {
        var tile = Tiles[SHA256.HashData(Encoding.UTF8.GetBytes(userId))[0] % Tiles.Length];
        var pixels = new byte[width * height * 4];
        var soft = 1.5f / Math.Min(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var u = (x + 0.5f) / width;
                var v = (y + 0.5f) / height;
                var disk = Coverage(Length(u - 0.5f, v - 0.5f) - 0.48f, soft);
                var paw = 0f;
                foreach (var pad in Pads)
                {
                    paw = MathF.Max(paw, Coverage((Length((u - pad.X) / pad.Rx, (v - pad.Y) / pad.Ry) - 1f) * MathF.Min(pad.Rx, pad.Ry), soft));
                }
                // A lighter top half gives the tile the kit's rounded, lit look.
                var light = 1f + (0.12f * (0.5f - v));
                var i = ((y * width) + x) * 4;
                pixels[i] = Mix(tile.R * light, 255, paw);
                pixels[i + 1] = Mix(tile.G * light, 246, paw);
                pixels[i + 2] = Mix(tile.B * light, 226, paw);
                pixels[i + 3] = (byte)MathF.Round(255 * disk);
            }
        }
        return pixels;
    }

    private static float Length(float x, float y) => MathF.Sqrt((x * x) + (y * y));

    private static float Coverage(float distance, float soft) => Math.Clamp(0.5f - (distance / soft), 0f, 1f);

    private static byte Mix(float from, float to, float t) => (byte)Math.Clamp(MathF.Round(from + ((to - from) * t)), 0, 255);
}
