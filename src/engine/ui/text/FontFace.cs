using HarfBuzzSharp;
using SkiaSharp;

namespace Runtime.Engine.UI;

/// <summary>
/// One font file: HarfBuzz chooses and places its glyphs, and Skia has their outlines. It is shared by all games in the
/// process. Lengths are in ems.
/// </summary>
internal sealed class FontFace
{
    /// <summary>Outlines are taken at this size, and HarfBuzz, which counts in integers, works in these units.</summary>
    public const int Units = 1000;

    private readonly Font _font;
    private readonly Lazy<SKTypeface> _typeface;

    public FontFace(string path, float scale)
    {
        Scale = scale;
        _typeface = new(() => SKTypeface.FromFile(path) ?? throw new InvalidDataException($"{path} is not a font."));
        using var blob = Blob.FromFile(path);
        using var face = new Face(blob, index: 0);
        _font = new Font(face);
        _font.SetScale(Units, Units);
    }

    /// <summary>Evens out fonts that look larger or smaller than the Latin one at the same size.</summary>
    public float Scale { get; }

    public bool Covers(char character) => _font.TryGetNominalGlyph(character, out _);

    public void Shape(HarfBuzzSharp.Buffer buffer) => _font.Shape(buffer);

    public SKPath? OutlineOf(ushort glyph)
    {
        using var font = new SKFont(_typeface.Value, Units) { Hinting = SKFontHinting.None };
        return font.GetGlyphPath(glyph);
    }
}
