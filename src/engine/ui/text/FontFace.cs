using System.Buffers.Binary;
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
    private readonly SKTypeface? _typeface;

    /// <summary>Opens the file. One that cannot be read as a font covers no letter, so others are drawn with another.</summary>
    public FontFace(string path, float scale)
    {
        Scale = scale;
        using var blob = ReadBlob(path);
        using var face = new Face(blob, index: 0);
        _font = new Font(face);
        _font.SetScale(Units, Units);
        _typeface = blob.Length > 0 ? SKTypeface.FromFile(path) : null;
        IsReadable = _typeface is not null && face.GlyphCount > 0 && HasAllItsTables(path);
    }

    /// <summary>Evens out fonts that look larger or smaller than the Latin one at the same size.</summary>
    public float Scale { get; }

    public bool IsReadable { get; }

    public bool Covers(char character) => IsReadable && _font.TryGetNominalGlyph(character, out _);

    public void Shape(HarfBuzzSharp.Buffer buffer) => _font.Shape(buffer);

    /// <summary>
    /// Whether every table that the file's directory lists lies within the file. A font cut short may still open, and
    /// then draws its letters as nothing.
    /// </summary>
    private static bool HasAllItsTables(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            Span<byte> header = stackalloc byte[12];
            file.ReadExactly(header);
            var tables = BinaryPrimitives.ReadUInt16BigEndian(header[4..]);
            var directory = new byte[16 * tables];
            file.ReadExactly(directory);
            for (var table = 0; table < tables; table++)
            {
                var entry = directory.AsSpan(16 * table);
                var end =
                    (long)BinaryPrimitives.ReadUInt32BigEndian(entry[8..])
                    + BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
                if (end > file.Length)
                {
                    return false;
                }
            }

            return tables > 0;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static Blob ReadBlob(string path)
    {
        try
        {
            return Blob.FromFile(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return Blob.FromStream(new MemoryStream());
        }
    }

    public SKPath? OutlineOf(ushort glyph)
    {
        if (_typeface is null)
        {
            return null;
        }

        using var font = new SKFont(_typeface, Units) { Hinting = SKFontHinting.None };
        return font.GetGlyphPath(glyph);
    }
}
