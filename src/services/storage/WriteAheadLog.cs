using System.Buffers.Binary;

namespace Runtime.Services;

/// <summary>
/// The log SQLite writes commits to before they reach the store. SQLite reads it only as far as the first page whose
/// checksum fails, and so a bit flipped in it silently takes back every commit from there on, though the pages after
/// are whole. Before the store opens, such a page is mended where one flipped bit explains it; otherwise it is taken
/// as it stands, so that the store's own checks meet the damage and it costs only what it touched.
/// </summary>
internal static class WriteAheadLog
{
    private const int HeaderSize = 32;
    private const int FrameHeaderSize = 24;
    private const uint Magic = 0x377f0682;
    private const uint Version = 3007000;

    /// <summary>Mends the log at <paramref name="path"/>, if there is one, in place.</summary>
    /// <returns>What was mended, for the log; null when nothing needed it.</returns>
    public static string? Mend(string path, int pageSize)
    {
        if (!File.Exists(path) || new FileInfo(path).Length < HeaderSize)
        {
            return null;
        }

        var log = File.ReadAllBytes(path);
        var frameSize = FrameHeaderSize + pageSize;
        var frames = (log.Length - HeaderSize) / frameSize;
        Span<byte> FrameAt(int frame) => log.AsSpan(HeaderSize + (frame * frameSize), frameSize);
        List<string> mended = [];
        if (!IsSoundHeader(log, pageSize))
        {
            // The header seeds every page's checksum, and so the first page tells which flip it was.
            if (
                !FlipBack(
                    log.AsSpan(0, HeaderSize),
                    header => IsSoundHeader(header, pageSize) && (frames == 0 || IsSoundFrame(FrameAt(0), header))
                )
            )
            {
                // Not a log SQLite wrote, or damaged past finding out how: SQLite reads none of it either way.
                return null;
            }

            mended.Add("its header");
        }

        var header = log.AsSpan(0, HeaderSize).ToArray();
        var salts = header[16..24];
        var (s0, s1) = (Word(header, 24, bigEndian: true), Word(header, 28, bigEndian: true));

        // Whether a page at or after the given one ends a commit of this log, so that what lies before was written.
        bool IsCommitAhead(int from) =>
            Enumerable
                .Range(from, frames - from)
                .Any(frame => FrameAt(frame).Slice(8, 8).SequenceEqual(salts) && Word(FrameAt(frame), 4, true) != 0);

        var isAccepting = false;
        for (var frame = 0; frame < frames; frame++)
        {
            var bytes = FrameAt(frame);
            if (!isAccepting && !IsSoundFrame(bytes, header, s0, s1))
            {
                // Without a commit after it, the page may be one that a crash cut short, which SQLite rightly drops
                // with its commit; or what an earlier log left. A commit after it shows that it was written whole.
                if (!IsCommitAhead(frame + 1))
                {
                    break;
                }

                var fixes = FlipBackInFrame(bytes, FrameAt(frame + 1), header, s0, s1);
                if (fixes > 0)
                {
                    mended.Add(fixes == 1 ? $"page {frame + 1}" : $"page {frame + 1}, at one of {fixes} places");
                }
                else
                {
                    // More than one bit wrong: taken as it stands, so that the store's own checks meet what it damaged.
                    mended.Add($"page {frame + 1} and those after it, taken as they stand");
                    isAccepting = true;
                }
            }

            if (isAccepting)
            {
                if (!IsCommitAhead(frame))
                {
                    break;
                }

                salts.CopyTo(bytes[8..16]);
            }

            (s0, s1) = FrameChecksum(bytes, header, s0, s1);
            if (isAccepting)
            {
                BinaryPrimitives.WriteUInt32BigEndian(bytes[16..], s0);
                BinaryPrimitives.WriteUInt32BigEndian(bytes[20..], s1);
            }
        }

        if (mended.Count == 0)
        {
            return null;
        }

        using (var file = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
        {
            file.Write(log);
            file.Flush(flushToDisk: true);
        }

        return string.Join(", ", mended);
    }

    /// <summary>
    /// Where each commit that SQLite reads from the log ends, oldest first: the length of the log up to and with its
    /// last page. What follows the last of them, a commit cut short or what an earlier log left, SQLite does not read.
    /// </summary>
    public static List<int> CommitEnds(ReadOnlySpan<byte> log, int pageSize)
    {
        List<int> ends = [];
        if (log.Length < HeaderSize || !IsSoundHeader(log, pageSize))
        {
            return ends;
        }

        var header = log[..HeaderSize];
        var (s0, s1) = (Word(header, 24, true), Word(header, 28, true));
        var frameSize = FrameHeaderSize + pageSize;
        for (var at = HeaderSize; at + frameSize <= log.Length; at += frameSize)
        {
            var frame = log.Slice(at, frameSize);
            if (!IsSoundFrame(frame, header, s0, s1))
            {
                break;
            }

            (s0, s1) = FrameChecksum(frame, header, s0, s1);
            if (Word(frame, 4, true) != 0)
            {
                ends.Add(at + frameSize);
            }
        }

        return ends;
    }

    private static bool IsSoundHeader(ReadOnlySpan<byte> header, int pageSize)
    {
        var magic = BinaryPrimitives.ReadUInt32BigEndian(header);
        if ((magic & ~1u) != Magic || Word(header, 4, true) != Version || Word(header, 8, true) != pageSize)
        {
            return false;
        }

        var (s0, s1) = Checksum(header[..24], 0, 0, (magic & 1) == 1);
        return s0 == Word(header, 24, true) && s1 == Word(header, 28, true);
    }

    private static bool IsBigEndian(ReadOnlySpan<byte> header) => (header[3] & 1) == 1;

    /// <summary>Whether a page is whole as the first after the header, or after the checksum given.</summary>
    private static bool IsSoundFrame(ReadOnlySpan<byte> frame, ReadOnlySpan<byte> header) =>
        IsSoundFrame(frame, header, Word(header, 24, true), Word(header, 28, true));

    private static bool IsSoundFrame(ReadOnlySpan<byte> frame, ReadOnlySpan<byte> header, uint s0, uint s1) =>
        frame.Slice(8, 8).SequenceEqual(header.Slice(16, 8))
        && Word(frame, 0, true) != 0
        && FrameChecksum(frame, header, s0, s1) == (Word(frame, 16, true), Word(frame, 20, true));

    private static (uint, uint) FrameChecksum(ReadOnlySpan<byte> frame, ReadOnlySpan<byte> header, uint s0, uint s1)
    {
        (s0, s1) = Checksum(frame[..8], s0, s1, IsBigEndian(header));
        return Checksum(frame[FrameHeaderSize..], s0, s1, IsBigEndian(header));
    }

    /// <summary>Flips back the first bit that makes the bytes whole, if one does.</summary>
    private static bool FlipBack(Span<byte> bytes, SpanTest isWhole)
    {
        for (var bit = 0; bit < bytes.Length * 8; bit++)
        {
            bytes[bit / 8] ^= (byte)(1 << (bit % 8));
            if (isWhole(bytes))
            {
                return true;
            }

            bytes[bit / 8] ^= (byte)(1 << (bit % 8));
        }

        return false;
    }

    /// <summary>
    /// Flips back the bit of a page that makes it whole, and says at how many places a bit would. Each bit is
    /// tried with the checksum run on from where it lies, or the trials would cost seconds. A bit of the page and a
    /// bit of its checksum that would each explain it are told apart by the page after, whose checksum runs on from
    /// this one's; the checksum cannot tell apart flips of a word's highest bits some words apart.
    /// </summary>
    private static int FlipBackInFrame(Span<byte> frame, Span<byte> next, byte[] header, uint s0, uint s1)
    {
        var isBigEndian = IsBigEndian(header);

        // The words the checksum runs over: the page number and commit size, then the page.
        var words = new uint[2 + ((frame.Length - FrameHeaderSize) / 4)];
        (words[0], words[1]) = (Word(frame, 0, isBigEndian), Word(frame, 4, isBigEndian));
        for (var at = 2; at < words.Length; at++)
        {
            words[at] = Word(frame, FrameHeaderSize + ((at - 2) * 4), isBigEndian);
        }

        var before = new (uint, uint)[(words.Length / 2) + 1];
        before[0] = (s0, s1);
        for (var pair = 0; pair < words.Length / 2; pair++)
        {
            var (a, b) = before[pair];
            a += words[2 * pair] + b;
            before[pair + 1] = (a, b + words[(2 * pair) + 1] + a);
        }

        var stored = (Word(frame, 16, true), Word(frame, 20, true));
        var salts = header.AsSpan(16, 8);
        List<(int Byte, int Bit, (uint, uint) Sum)> fixes = [];

        // A flipped salt or checksum, where the page itself is whole.
        for (var bit = 64; bit < 192; bit++)
        {
            frame[bit / 8] ^= (byte)(1 << (bit % 8));
            var sum = (Word(frame, 16, true), Word(frame, 20, true));
            if (frame.Slice(8, 8).SequenceEqual(salts) && before[^1] == sum && Word(frame, 0, true) != 0)
            {
                fixes.Add((bit / 8, bit % 8, sum));
            }

            frame[bit / 8] ^= (byte)(1 << (bit % 8));
        }

        for (var word = 0; word < words.Length && frame.Slice(8, 8).SequenceEqual(salts); word++)
        {
            for (var bit = 0; bit < 32; bit++)
            {
                var flipped = words[word] ^ (1u << bit);
                var at = word < 2 ? word * 4 : FrameHeaderSize + ((word - 2) * 4);
                var (byteAt, bitAt) = isBigEndian ? (at + 3 - (bit / 8), bit % 8) : (at + (bit / 8), bit % 8);
                var page = word == 0 ? flipped : Word(frame, 0, isBigEndian);
                if (page == 0)
                {
                    continue;
                }

                var (a, b) = before[word / 2];
                for (var pair = word / 2; pair < words.Length / 2; pair++)
                {
                    var (x, y) = (words[2 * pair], words[(2 * pair) + 1]);
                    if (pair == word / 2)
                    {
                        (x, y) = word % 2 == 0 ? (flipped, y) : (x, flipped);
                    }

                    a += x + b;
                    b += y + a;
                }

                if ((a, b) == stored)
                {
                    fixes.Add((byteAt, bitAt, stored));
                }
            }
        }

        // The page after goes on from the checksum that this one truly had.
        if (next.Slice(8, 8).SequenceEqual(salts))
        {
            List<(int Byte, int Bit, (uint, uint) Sum)> followed = [];
            foreach (var fix in fixes)
            {
                if (IsSoundFrame(next, header, fix.Sum.Item1, fix.Sum.Item2))
                {
                    followed.Add(fix);
                }
            }

            fixes = followed.Count > 0 ? followed : fixes;
        }

        // Where the checksum cannot place the flip, the last place it allows is taken: a wrong one leaves the page no
        // more damaged than it was, for the store's own checks to meet.
        if (fixes.Count > 0)
        {
            frame[fixes[^1].Byte] ^= (byte)(1 << fixes[^1].Bit);
        }

        return fixes.Count;
    }

    private delegate bool SpanTest(Span<byte> bytes);

    private static (uint, uint) Checksum(ReadOnlySpan<byte> data, uint s0, uint s1, bool isBigEndian)
    {
        for (var at = 0; at + 8 <= data.Length; at += 8)
        {
            s0 += Word(data, at, isBigEndian) + s1;
            s1 += Word(data, at + 4, isBigEndian) + s0;
        }

        return (s0, s1);
    }

    private static uint Word(ReadOnlySpan<byte> data, int at, bool bigEndian) =>
        bigEndian
            ? BinaryPrimitives.ReadUInt32BigEndian(data[at..])
            : BinaryPrimitives.ReadUInt32LittleEndian(data[at..]);
}
