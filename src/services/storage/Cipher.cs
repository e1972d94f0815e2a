using System.Security.Cryptography;
using System.Text;

namespace Runtime.Services;

/// <summary>Seals texts with AES-GCM. A sealed text is bound to its name, so values cannot be swapped.</summary>
internal sealed class Cipher : IDisposable
{
    private const int KeySize = 32;

    // The key is kept three times over and read bit by bit by majority, so that a bit flipped anywhere in its file
    // costs nothing: without the key, no record of the store would open again.
    private const int Copies = 3;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int HeaderSize = NonceSize + TagSize;

    // A key file holds no more than this, read whole; anything longer is something else, and only its start is looked at.
    private const int LongestKeyFile = 4096;

    // How many of the keys a changed file could hold are tried against what it sealed.
    private const int MostKeys = 16;

    private readonly string _path;
    private readonly byte[] _stored;
    private readonly List<(byte[] Key, AesGcm Aes)> _keys;
    private int _settled = -1;
    private bool _isToldUnwritable;

    /// <summary>Uses the key in the file, or makes a random one there that only its owner can read.</summary>
    /// <param name="mayCreate">False when values sealed with the key are waiting to be opened: a new key opens none.</param>
    /// <exception cref="CryptographicException">There is no key, and none may be made, or the file holds none.</exception>
    /// <exception cref="UnauthorizedAccessException">The file is there, but this user may not read it.</exception>
    public Cipher(string keyPath, bool mayCreate)
    {
        if (!File.Exists(keyPath))
        {
            if (!mayCreate)
            {
                throw new CryptographicException($"The key {Path.GetFileName(keyPath)} is missing.");
            }

            WriteNewKey(keyPath);
        }

        _path = keyPath;
        _stored = ReadStored(keyPath);
        var keys = KeysIn(_stored);
        if (keys.Count == 0)
        {
            throw new CryptographicException(
                $"The key {Path.GetFileName(keyPath)} is damaged: it holds {_stored.Length} bytes and no whole copy."
            );
        }

        _keys = [.. keys.Select(key => (key, new AesGcm(key, TagSize)))];
    }

    /// <summary>Seals with the key that opened what was read, or with the likeliest one where nothing was read yet.</summary>
    public byte[] Seal(string name, string text)
    {
        if (_settled < 0)
        {
            Settle(0);
        }

        var box = new byte[HeaderSize + Encoding.UTF8.GetByteCount(text)];
        var nonce = box.AsSpan(0, NonceSize);
        RandomNumberGenerator.Fill(nonce);

        // Encrypted where it lies, so that no copy of the plain text is left behind.
        var content = box.AsSpan(HeaderSize);
        Encoding.UTF8.GetBytes(text, content);
        _keys[_settled]
            .Aes.Encrypt(nonce, content, content, box.AsSpan(NonceSize, TagSize), Encoding.UTF8.GetBytes(name));
        return box;
    }

    /// <summary>
    /// Opens a sealed value. Until one has opened, every key that the file could hold is tried, likeliest first: the
    /// first to open a value is the key, since no other opens anything it sealed, and the file is written again whole
    /// with it.
    /// </summary>
    /// <exception cref="CryptographicException">The value was altered, or sealed with another key.</exception>
    public string Open(string name, ReadOnlySpan<byte> box)
    {
        if (box.Length < HeaderSize)
        {
            throw new CryptographicException($"The value of {name} is cut short.");
        }

        var plain = new byte[box.Length - HeaderSize];
        var bound = Encoding.UTF8.GetBytes(name);
        if (_settled >= 0)
        {
            Decrypt(_keys[_settled].Aes, box, plain, bound);
            return Encoding.UTF8.GetString(plain);
        }

        for (var at = 0; at < _keys.Count; at++)
        {
            try
            {
                Decrypt(_keys[at].Aes, box, plain, bound);
            }
            catch (CryptographicException) when (at < _keys.Count - 1)
            {
                continue;
            }

            Settle(at);
            return Encoding.UTF8.GetString(plain);
        }

        throw new CryptographicException($"The value of {name} does not open.");
    }

    /// <summary>
    /// Writes the file again, owner-only, from the key in use where it has gone or no longer holds that key while the
    /// game ran, cut or changed by something else: without it the next start opens nothing stored. A key not yet
    /// known, where nothing was sealed or opened, is left alone.
    /// </summary>
    public void KeepFile()
    {
        if (_settled < 0)
        {
            return;
        }

        var key = _keys[_settled].Key;
        var isGone = !File.Exists(_path);
        try
        {
            if (!isGone && File.ReadAllBytes(_path).AsSpan().SequenceEqual(Repeated(key)))
            {
                return;
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Unreadable now: written again below where it may be, and otherwise it is met at the next start.
        }

        try
        {
            Write(_path, key);
            _isToldUnwritable = false;
            Log.Warning(
                isGone
                    ? $"[SaveLoad] The key {_path} had gone, and was written again from the one in use."
                    : $"[SaveLoad] The key {_path} was changed, and was written again from the one in use."
            );
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Tried again at every commit, as a full disk may free, but told once.
            if (!_isToldUnwritable)
            {
                _isToldUnwritable = true;
                Log.Error(
                    $"[SaveLoad] The key {_path} no longer holds the key in use, and cannot be written again: "
                        + failure.Message
                );
            }
        }
    }

    public void Dispose() => _keys.ForEach(static key => key.Aes.Dispose());

    private static void Decrypt(AesGcm aes, ReadOnlySpan<byte> box, byte[] plain, byte[] bound) =>
        aes.Decrypt(box[..NonceSize], box[HeaderSize..], box[NonceSize..HeaderSize], plain, bound);

    /// <summary>Takes the key, and writes the file again whole where it holds anything but its three copies.</summary>
    private void Settle(int at)
    {
        _settled = at;
        var key = _keys[at].Key;
        if (!_stored.AsSpan().SequenceEqual(Repeated(key)))
        {
            TryWrite(_path, key);
        }
    }

    /// <exception cref="UnauthorizedAccessException">This user may not read the file.</exception>
    private static byte[] ReadStored(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 0);
        var stored = new byte[LongestKeyFile];
        return stored[..file.ReadAtLeast(stored, stored.Length, throwOnEndOfStream: false)];
    }

    /// <summary>
    /// The keys that the file could hold, likeliest first. Its three copies, read bit by bit by majority; otherwise
    /// the file as it is left by what changes files in passing, with whitespace or line ends around it or added
    /// bytes, cut short or padded: read in whole copies from its start and from its end, a copy that most of them
    /// agree on before one that fewer do.
    /// </summary>
    internal static IReadOnlyList<byte[]> KeysIn(byte[] stored)
    {
        List<(byte[] Key, int Votes)> found = [];
        if (stored.Length == KeySize * Copies)
        {
            var key = new byte[KeySize];
            for (var at = 0; at < KeySize; at++)
            {
                var (a, b, c) = (stored[at], stored[KeySize + at], stored[(2 * KeySize) + at]);
                key[at] = (byte)((a & b) | (a & c) | (b & c));
            }

            found.Add((key, int.MaxValue));
        }

        foreach (var form in (byte[][])[stored, Trimmed(stored)])
        {
            var whole = form.Length / KeySize;
            var fromStart = Enumerable.Range(0, whole).Select(n => form.AsSpan(n * KeySize, KeySize).ToArray());
            var fromEnd = Enumerable
                .Range(1, whole)
                .Select(n => form.AsSpan(form.Length - (n * KeySize), KeySize).ToArray());
            foreach (var copies in (IEnumerable<byte[]>[])[fromStart, fromEnd])
            {
                var counted = copies.ToList();
                foreach (var copy in counted)
                {
                    var votes = counted.Count(other => other.AsSpan().SequenceEqual(copy));
                    found.Add((copy, 2 * votes > counted.Count ? votes : 0));
                }
            }
        }

        List<byte[]> keys = [];
        foreach (var (key, _) in found.OrderByDescending(candidate => candidate.Votes))
        {
            if (keys.Count < MostKeys && !keys.Any(known => known.AsSpan().SequenceEqual(key)))
            {
                keys.Add(key);
            }
        }

        return keys;
    }

    /// <summary>The bytes without the whitespace, line ends and zeros around them.</summary>
    private static byte[] Trimmed(byte[] stored)
    {
        static bool IsPadding(byte value) => value is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n' or 0;
        var (start, end) = (0, stored.Length);
        while (start < end && IsPadding(stored[start]))
        {
            start++;
        }

        while (end > start && IsPadding(stored[end - 1]))
        {
            end--;
        }

        return stored[start..end];
    }

    private static void TryWrite(string path, byte[] key)
    {
        try
        {
            Write(path, key);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A key that reads is all that is needed now; it is mended at a start that may write.
        }
    }

    private static void WriteNewKey(string path) => Write(path, RandomNumberGenerator.GetBytes(KeySize));

    private static void Write(string path, byte[] key)
    {
        // The key appears whole or not at all: half of one would lock the player out for good.
        var draft = $"{path}.new";
        try
        {
            using (var file = OwnerOnlyFile.Create(draft))
            {
                file.Write(Repeated(key));
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A draft that a full disk cut short is of no use, and takes room that saving needs.
            try
            {
                File.Delete(draft);
            }
            catch (Exception left) when (left is IOException or UnauthorizedAccessException) { }

            throw;
        }
    }

    private static byte[] Repeated(byte[] key) => [.. key, .. key, .. key];
}
