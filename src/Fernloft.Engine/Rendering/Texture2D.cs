namespace Fernloft.Engine.Rendering;

/// <summary>An RGBA8 image, rows from the bottom up. <see cref="Version"/> grows when pixels change.</summary>
public sealed class Texture2D : Assets.Asset
{
    private byte[]? _pixels;
    private byte[]? _alpha;

    public Texture2D(int width, int height, string name = "Texture")
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        _pixels = new byte[Width * Height * 4];
        Name = name;
    }

    /// <summary>A texture over RGBA bytes already made, four per pixel, bottom row first; they are kept, not copied.</summary>
    public Texture2D(int width, int height, byte[] rgba, string name = "Texture")
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        CheckSize(rgba);
        _pixels = rgba;
        Name = name;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>
    /// RGBA bytes, four per pixel, bottom row first. Throws once an unreadable texture has given its
    /// colours up (see <see cref="IsReadable"/>).
    /// </summary>
    public byte[] Pixels => _pixels ?? throw new InvalidOperationException(
        $"Texture '{Name}' is not readable: it kept only its alpha once it was uploaded, so its colours cannot be read or changed.");

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    public TextureWrap Wrap { get; set; } = TextureWrap.Clamp;

    public bool MipMaps { get; set; } = true;

    /// <summary>True when the pixels hold a distance field rather than colour (text).</summary>
    public bool IsDistanceField { get; set; }

    /// <summary>
    /// Whether the colours stay in memory once the renderer holds its own copy (true unless set). An
    /// unreadable texture keeps only its alpha after its upload, which is all that hit tests and
    /// silhouettes read; reading or changing its colours then throws until new pixels are set.
    /// </summary>
    public bool IsReadable { get; set; } = true;

    /// <summary>True once an unreadable texture has given its colours up.</summary>
    public bool HasGivenUpColours => _pixels is null;

    public int Version { get; private set; }

    public void SetPixels(byte[] rgba)
    {
        CheckSize(rgba);
        _pixels = rgba;
        _alpha = null;
        Version++;
    }

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        _pixels = new byte[Width * Height * 4];
        _alpha = null;
        Version++;
    }

    /// <summary>Marks pixels changed in place.</summary>
    public void Apply() => Version++;

    /// <summary>
    /// Called by the renderer once it holds the pixels: an unreadable texture keeps their alpha and lets
    /// the colours go. A readable one, or one that has already let them go, is left as it is.
    /// </summary>
    public void GiveUpColours()
    {
        if (IsReadable || _pixels is not { } pixels)
        {
            return;
        }
        var alpha = new byte[Width * Height];
        for (var i = 0; i < alpha.Length; i++)
        {
            alpha[i] = pixels[(i * 4) + 3];
        }
        _alpha = alpha;
        _pixels = null;
    }

    public Color GetPixel(int x, int y)
    {
        var i = PixelIndex(x, y) * 4;
        var pixels = Pixels;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>The alpha byte at a pixel, coordinates clamped to the texture; readable whether or not the colours are.</summary>
    public byte GetAlpha(int x, int y) => AlphaAt(PixelIndex(x, y));

    /// <summary>The alpha byte of the pixel at <paramref name="index"/>, counting along the rows from the bottom one.</summary>
    public byte AlphaAt(int index) => _pixels is { } pixels ? pixels[(index * 4) + 3] : _alpha![index];

    public void SetPixel(int x, int y, Color c)
    {
        var i = ((y * Width) + x) * 4;
        var pixels = Pixels;
        var packed = c.ToRgba32();
        pixels[i] = (byte)packed;
        pixels[i + 1] = (byte)(packed >> 8);
        pixels[i + 2] = (byte)(packed >> 16);
        pixels[i + 3] = (byte)(packed >> 24);
    }

    private int PixelIndex(int x, int y) => (Math.Clamp(y, 0, Height - 1) * Width) + Math.Clamp(x, 0, Width - 1);

    private void CheckSize(byte[] rgba)
    {
        if (rgba.Length != Width * Height * 4)
        {
            throw new ArgumentException($"Expected {Width * Height * 4} bytes, got {rgba.Length}.", nameof(rgba));
        }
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
