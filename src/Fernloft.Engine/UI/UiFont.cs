using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Fernloft.Engine.Rendering;
using StbTrueTypeSharp;

namespace Fernloft.Engine.UI;

/// <summary>
/// A TrueType font with a signed-distance-field atlas filled on demand. A glyph's alpha is
/// 0.5 + d / (2 · spread), d the distance to its outline in atlas pixels, positive inside; so one atlas
/// draws crisp text at any size, with outlines. Metrics are in atlas pixels at <see cref="AtlasSize"/>.
/// </summary>
public sealed unsafe class UiFont : Assets.Asset
{
    // Weak keys: a font's atlas is forgotten with the font, not kept for the life of the process.
    private static readonly ConditionalWeakTable<Texture2D, StrongBox<float>> Spreads = new();
    // On the pinned heap, so the rasteriser's pointer stays valid while the font lives and the bytes are
    // collected with it; a pinning handle would keep them, and the font, for good.
    private readonly byte[] _data;
    private readonly StbTrueType.stbtt_fontinfo _info = new();
    private readonly Dictionary<int, UiGlyph> _glyphs = new();
    private readonly HashSet<int> _missing = new();
    // Distance fields of the printable ASCII glyphs, made by a worker ahead of first use when the process
    // asks for it; whichever thread comes first makes one, the other waits for it. Null otherwise.
    private ConcurrentDictionary<int, Lazy<Outline>>? _ahead;
    private readonly float _scale;
    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;

    private UiFont(byte[] data, string name, float atlasSize, int spread)
    {
        Name = name;
        _data = GC.AllocateUninitializedArray<byte>(data.Length, pinned: true);
        data.CopyTo(_data, 0);
        var ptr = (byte*)Unsafe.AsPointer(ref MemoryMarshal.GetArrayDataReference(_data));
        if (StbTrueType.stbtt_InitFont(_info, ptr, StbTrueType.stbtt_GetFontOffsetForIndex(ptr, 0)) == 0)
        {
            throw new InvalidDataException($"'{name}' is not a TrueType font.");
        }
        AtlasSize = atlasSize;
        Spread = spread;
        _scale = StbTrueType.stbtt_ScaleForPixelHeight(_info, atlasSize);
        int ascent, descent, gap;
        StbTrueType.stbtt_GetFontVMetrics(_info, &ascent, &descent, &gap);
        Ascent = ascent * _scale;
        Descent = -descent * _scale;
        LineGap = gap * _scale;
        Atlas = new Texture2D(512, 512, name + " atlas") { IsDistanceField = true, MipMaps = false };
        Spreads.AddOrUpdate(Atlas, new StrongBox<float>(spread));
        if (RasteriseAhead)
        {
            StartRasterisingAhead();
        }
    }

    /// <summary>
    /// Process-wide: every font made afterwards has a worker make the distance fields of its printable
    /// ASCII glyphs ahead of first use, so the first frames that show text need not make them. The atlas
    /// still takes each glyph in the order the text first asks for it, so it looks the same either way.
    /// </summary>
    public static bool RasteriseAhead { get; set; }

    private const int FirstAhead = 32;
    private const int LastAhead = 126;

    /// <summary>Starts the worker that makes the printable ASCII glyphs; answers its work.</summary>
    internal Task StartRasterisingAhead()
    {
        var ahead = new ConcurrentDictionary<int, Lazy<Outline>>();
        _ahead = ahead;
        return Task.Run(() =>
        {
            for (var c = FirstAhead; c <= LastAhead; c++)
            {
                _ = AheadOutline(ahead, c);
            }
        });
    }

    private Outline AheadOutline(ConcurrentDictionary<int, Lazy<Outline>> ahead, int codepoint)
        => ahead.GetOrAdd(codepoint, c => new Lazy<Outline>(() => Rasterise(StbTrueType.stbtt_FindGlyphIndex(_info, c)), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    /// <summary>Loads a font from TrueType bytes.</summary>
    public static UiFont FromBytes(byte[] data, string name = "Font", float atlasSize = 48f, int spread = 6)
        => new(data, name, atlasSize, spread);

    /// <summary>Loads a font from a TrueType file.</summary>
    public static UiFont FromFile(string path, float atlasSize = 48f, int spread = 6)
        => new(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path), atlasSize, spread);

    /// <summary>The TrueType bytes the font reads from.</summary>
    internal byte[] Data => _data;

    public float AtlasSize { get; }

    /// <summary>Distance in atlas pixels from the outline to a fully inside or outside texel.</summary>
    public int Spread { get; }

    public float Ascent { get; }

    /// <summary>Positive: how far below the baseline the font reaches.</summary>
    public float Descent { get; }

    public float LineGap { get; }

    public float LineHeight => Ascent + Descent + LineGap;

    public Texture2D Atlas { get; }

    internal static float SpreadOf(Texture2D atlas)
    {
        return Spreads.TryGetValue(atlas, out var s) ? s.Value : 6f;
    }

    public bool HasGlyph(int codepoint) => StbTrueType.stbtt_FindGlyphIndex(_info, codepoint) != 0;

    public float Kerning(int left, int right)
        => StbTrueType.stbtt_GetCodepointKernAdvance(_info, left, right) * _scale;

    /// <summary>The glyph for a code point, rasterised into the atlas the first time; false when the font lacks it.</summary>
    public bool TryGetGlyph(int codepoint, out UiGlyph glyph)
    {
        if (_glyphs.TryGetValue(codepoint, out glyph))
        {
            return true;
        }
        if (_missing.Contains(codepoint))
        {
            return false;
        }
        var index = StbTrueType.stbtt_FindGlyphIndex(_info, codepoint);
        if (index == 0 && codepoint != ' ')
        {
            _missing.Add(codepoint);
            return false;
        }
        int advance, bearing;
        StbTrueType.stbtt_GetGlyphHMetrics(_info, index, &advance, &bearing);
        var outline = _ahead is { } ahead && codepoint is >= FirstAhead and <= LastAhead ? AheadOutline(ahead, codepoint) : Rasterise(index);
        if (outline.Distances is not { } distances)
        {
            glyph = new UiGlyph(advance * _scale, 0, 0, 0, 0, 0, 0);
        }
        else
        {
            var (w, h) = (outline.Width, outline.Height);
            Reserve(w, h, out var ax, out var ay);
            Blit(distances, w, h, ax, ay);
            // The bitmap's top row sits yoff below the baseline (negative is above); flipped for y up.
            glyph = new UiGlyph(advance * _scale, ax, ay, w, h, outline.XOffset, -(outline.YOffset + h));
            // In the atlas now: the copy made ahead is not needed again.
            outline.Distances = null;
        }
        _glyphs[codepoint] = glyph;
        return true;
    }

    /// <summary>Makes a glyph's distance field; reads the font only, so a worker may run it beside the game's thread.</summary>
    private Outline Rasterise(int index)
    {
        int w, h, xoff, yoff;
        // Value 128 on the outline and 127.5 / spread per pixel gives alpha = 0.5 + d / (2 · spread).
        var sdf = StbTrueType.stbtt_GetGlyphSDF(_info, _scale, index, Spread, 128, 127.5f / Spread, &w, &h, &xoff, &yoff);
        if (sdf is null)
        {
            return new Outline(null, 0, 0, 0, 0);
        }
        var distances = new ReadOnlySpan<byte>(sdf, w * h).ToArray();
        StbTrueType.stbtt_FreeSDF(sdf, null);
        return new Outline(distances, w, h, xoff, yoff);
    }

    /// <summary>A glyph's distance field, top row first, and where it sits from the pen.</summary>
    private sealed class Outline(byte[]? distances, int width, int height, int xOffset, int yOffset)
    {
        public byte[]? Distances { get; set; } = distances;

        public int Width { get; } = width;

        public int Height { get; } = height;

        public int XOffset { get; } = xOffset;

        public int YOffset { get; } = yOffset;
    }

    private void Reserve(int w, int h, out int x, out int y)
    {
        if (_shelfX + w + 1 > Atlas.Width)
        {
            _shelfX = 0;
            _shelfY += _shelfHeight + 1;
            _shelfHeight = 0;
        }
        while (_shelfY + h + 1 > Atlas.Height)
        {
            Grow();
        }
        x = _shelfX;
        y = _shelfY;
        _shelfX += w + 1;
        _shelfHeight = Math.Max(_shelfHeight, h);
    }

    private void Grow()
    {
        // Rows are stored bottom first and shelves fill upward, so doubling the height keeps every glyph's texels.
        var old = Atlas.Pixels;
        var width = Atlas.Width;
        Atlas.Resize(width, Atlas.Height * 2);
        Array.Copy(old, Atlas.Pixels, old.Length);
    }

    private void Blit(byte[] sdf, int w, int h, int ax, int ay)
    {
        var pixels = Atlas.Pixels;
        var width = Atlas.Width;
        for (var row = 0; row < h; row++)
        {
            var dst = ((ay + (h - 1 - row)) * width + ax) * 4;
            for (var col = 0; col < w; col++)
            {
                pixels[dst++] = 255;
                pixels[dst++] = 255;
                pixels[dst++] = 255;
                pixels[dst++] = sdf[(row * w) + col];
            }
        }
        Atlas.Apply();
    }
}
