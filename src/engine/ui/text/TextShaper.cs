/*
 * Turns a marked-up string into the glyph list that TextBlock later breaks into lines and places.
 * Shape reads the markup, swaps out characters that no font covers, resolves the bidirectional
 * levels, marks the isolates and then shapes run by run, a run being a stretch with one level, one
 * format and one font face. The buffers and the markup are fields that each call overwrites, so
 * calls on one instance must not overlap.
 */
using System.Runtime.InteropServices;
using HarfBuzzSharp;

namespace Runtime.Engine.UI;

/// <summary>Turns marked-up text into glyphs in reading order. It reuses its buffers, as counters change every frame.</summary>
internal sealed class TextShaper(FontSet fonts)
{
    public const float SpriteEms = 1.15f;

    private const string NeverStartLine = "、。，．！？：；）」』】》ー～…々ゃゅょっャュョッァィゥェォ,.!?:;)%";
    private const string NeverEndLine = "（「『【《(+";

    // Stands for a character that no font has, where an empty box would pass for a space.
    private const char Unshown = '?';

    private readonly HarfBuzzSharp.Buffer _buffer = new();
    private readonly Markup _markup = new();
    private readonly List<byte> _levels = [];
    private readonly List<bool> _isIsolated = [];
    private Func<char, bool>? _isUnshown;

    /// <summary>
    /// Setting it also passes the locale to the font set; the initial "en" goes straight to the
    /// backing field without that call.
    /// </summary>
    public string Locale
    {
        get;
        set => fonts.Prefer(field = value);
    } = "en";

    public bool Covers(char character) => IsInvisible(character) || fonts.Find(character, isBold: true) is not null;

    /// <summary>Refills <paramref name="glyphs"/> and returns whether the text reads from right to left.</summary>
    public bool Shape(string source, TextStyle style, bool isLiteral, List<Glyph> glyphs)
    {
        glyphs.Clear();
        _markup.Read(source, style, isLiteral);
        if (Locale == "fr")
        {
            _markup.SpaceFrenchPunctuation(fonts.Find('\u202F', isBold: false) is null ? '\u00A0' : '\u202F');
        }

        _markup.Replace(_isUnshown ??= IsUnshown, Unshown);
        // Taken only after the markup edits above, since a List that grows would leave the span on
        // its old array.
        var text = CollectionsMarshal.AsSpan(_markup.Characters);
        CollectionsMarshal.SetCount(_levels, text.Length);
        var isRightToLeft = Bidi.Resolve(text, Locale is ['a', 'r', ..], CollectionsMarshal.AsSpan(_levels));
        MarkIsolated(text);
        for (int start = 0, end; start < text.Length; start = end)
        {
            var face = FaceAt(start, null);
            end = start + 1;
            while (end < text.Length && IsSameRun(start, end) && FaceAt(end, face) == face)
            {
                end++;
            }

            ShapeRun(text, start, end, face, glyphs);
        }

        return isRightToLeft;
    }

    private bool IsUnshown(char character) => !IsInvisible(character) && fonts.Find(character, isBold: true) is null;

    private static bool IsInvisible(char character) =>
        character is '\n' or (>= '\u200B' and <= '\u200F') || Bidi.IsIsolateMark(character);

    // What an isolate holds is a path or a name: it breaks only after a slash, never at its hyphens or spaces. Its
    // closing mark stays with it.
    private void MarkIsolated(ReadOnlySpan<char> text)
    {
        CollectionsMarshal.SetCount(_isIsolated, text.Length);
        var isolated = CollectionsMarshal.AsSpan(_isIsolated);
        var depth = 0;
        for (var i = 0; i < text.Length; i++)
        {
            // Stored before the depth changes, so an opening mark counts as outside its isolate
            // and the closing mark as inside.
            isolated[i] = depth > 0;
            depth = text[i] switch
            {
                >= Bidi.LeftToRightIsolate and <= Bidi.FirstStrongIsolate => depth + 1,
                Bidi.PopIsolate => Math.Max(depth - 1, 0),
                _ => depth,
            };
        }
    }

    /// <summary>
    /// In an isolate that holds a/b-c only b may start a line; outside one, c could as well. The
    /// index must be at least 1, which ShapeRun ensures by ruling out the text's first glyph
    /// beforehand.
    /// </summary>
    private bool CanBreakBefore(ReadOnlySpan<char> text, int index) =>
        _isIsolated[index]
            ? text[index - 1] == '/' && text[index] != Bidi.PopIsolate
            : CanBreakBetween(text[index - 1], text[index]);

    // Chinese and Japanese break between any two characters, except after a number or a Latin word; Thai has its words
    // marked with U+200B.
    private static bool CanBreakBetween(char before, char after)
    {
        static bool IsIdeographic(char c) => c is (>= '\u3000' and <= '\u9FFF') or (>= '\uFF01' and <= '\uFF60');

        // 3-4 stays whole, while well-known may break before the k. 3個 stays together because a
        // digit comes first, but 個3 may split.
        return before is ' ' or '\u200B'
            || (before == '-' && char.IsLetter(after))
            || (
                (IsIdeographic(before) || IsIdeographic(after))
                && !NeverStartLine.Contains(after)
                && !NeverEndLine.Contains(before)
                && !char.IsAsciiLetterOrDigit(before)
            );
    }

    private bool IsSameRun(int first, int next) =>
        _levels[first] == _levels[next] && _markup.Formats[first] == _markup.Formats[next];

    /// <summary>
    /// Invisible characters and sprites take the current run's face, so they never end a run by
    /// their face; at the start of a run they get the Latin one.
    /// </summary>
    private FontFace FaceAt(int index, FontFace? current)
    {
        var (character, format) = (_markup.Characters[index], _markup.Formats[index]);
        return IsInvisible(character) || format.Sprite is not null
            ? current ?? fonts.Latin(format.IsBold)
            : fonts.Find(character, format.IsBold) ?? fonts.Latin(format.IsBold);
    }

    private void ShapeRun(ReadOnlySpan<char> text, int start, int end, FontFace face, List<Glyph> glyphs)
    {
        var (format, level) = (_markup.Formats[start], _levels[start]);
        _buffer.ClearContents();
        // The run is given as a range of the whole text, so the clusters that come back index the
        // text and not the run.
        _buffer.AddUtf16(text, start, end - start);
        var isRightToLeft = level % 2 == 1;
        _buffer.Direction = isRightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        _buffer.GuessSegmentProperties();
        face.Shape(_buffer);

        var infos = _buffer.GetGlyphInfoSpan();
        var positions = _buffer.GetGlyphPositionSpan();
        var ems = face.Scale * format.Scale / FontFace.Units;
        for (var i = 0; i < infos.Length; i++)
        {
            // HarfBuzz returns a right-to-left run in visual order, so it is read backwards to
            // give reading order: of three glyphs, index 2 comes first. TextBlock reorders each
            // line once it is broken.
            var index = isRightToLeft ? infos.Length - 1 - i : i;
            var (cluster, position) = ((int)infos[index].Cluster, positions[index]);
            var advance =
                format.Sprite is not null ? SpriteEms * format.Scale
                : text[cluster] == '\n' ? 0
                : position.XAdvance * ems;
            // Font units have y pointing up, whereas the block's y grows downwards.
            var offset = new Vector2(position.XOffset, -position.YOffset) * ems;
            // Glyphs that share a cluster must stay on one line, so only the first of them may
            // start one.
            var opensCluster = glyphs is [.., var last] && last.Cluster != cluster;
            glyphs.Add(
                new Glyph(face, (ushort)infos[index].Codepoint, format, advance, offset)
                {
                    Cluster = cluster,
                    Character = text[cluster],
                    Level = level,
                    CanStartLine = opensCluster && CanBreakBefore(text, cluster),
                }
            );
        }
    }
}
