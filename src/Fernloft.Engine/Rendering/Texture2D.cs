namespace Fernloft.Engine.Rendering;

/// <summary>An RGBA8 image, rows from the bottom up. <see cref="Version"/> grows when pixels change.</summary>
public sealed class Texture2D : Assets.Asset
{
    public Texture2D(int width, int height, string name = "Texture")
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Pixels = new byte[Width * Height * 4];
        Name = name;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>RGBA bytes, four per pixel, bottom row first.</summary>
    public byte[] Pixels { get; private set; }

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    public TextureWrap Wrap { get; set; } = TextureWrap.Clamp;

    public bool MipMaps { get; set; } = true;

    /// <summary>True when the pixels hold a distance field rather than colour (text).</summary>
    public bool IsDistanceField { get; set; }

    public int Version { get; private set; }

    public void SetPixels(byte[] rgba)
    {
        if (rgba.Length != Width * Height * 4)
        {
            throw new ArgumentException($"Expected {Width * Height * 4} bytes, got {rgba.Length}.", nameof(rgba));
        }
        Pixels = rgba;
        Version++;
    }

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Pixels = new byte[Width * Height * 4];
        Version++;
    }

    /// <summary>Marks pixels changed in place.</summary>
    public void Apply() => Version++;

    public Color GetPixel(int x, int y)
    {
        var i = ((Math.Clamp(y, 0, Height - 1) * Width) + Math.Clamp(x, 0, Width - 1)) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        var i = ((y * Width) + x) * 4;
        var packed = c.ToRgba32();
        Pixels[i] = (byte)packed;
        Pixels[i + 1] = (byte)(packed >> 8);
        Pixels[i + 2] = (byte)(packed >> 16);
        Pixels[i + 3] = (byte)(packed >> 24);
    }

    /// <summary>
    /// A 1x1 white texture, shared, for untextured drawing. Made once for each game, under the slot's lock,
    /// so threads that ask first at the same moment still share it: batches compare textures by reference.
    /// </summary>
    public static Texture2D White => WhiteSlot.Value;

    private static readonly RuntimeSlot<Texture2D> WhiteSlot = RuntimeSlot.Each(MakeWhite);

    private static Texture2D MakeWhite()
    {
        var t = new Texture2D(1, 1, "White") { HideFlags = Scenes.HideFlags.HideAndDontSave };
        t.SetPixels(new byte[] { 255, 255, 255, 255 });
        return t;
    }
}
