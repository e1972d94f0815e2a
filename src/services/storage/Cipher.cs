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

    private readonly AesGcm _aes;

    /// <summary>Uses the key in the file, or makes a random one there that only its owner can read.</summary>
    /// <param name="mayCreate">False when values sealed with the key are waiting to be opened: a new key opens none.</param>
    /// <exception cref="CryptographicException">There is no key, and none may be made.</exception>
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

        _aes = new AesGcm(ReadKey(keyPath), TagSize);
    }

    public byte[] Seal(string name, string text)
    {
        var box = new byte[HeaderSize + Encoding.UTF8.GetByteCount(text)];
        var nonce = box.AsSpan(0, NonceSize);
        RandomNumberGenerator.Fill(nonce);

        // Encrypted where it lies, so that no copy of the plain text is left behind.
        var content = box.AsSpan(HeaderSize);
        Encoding.UTF8.GetBytes(text, content);
        _aes.Encrypt(nonce, content, content, box.AsSpan(NonceSize, TagSize), Encoding.UTF8.GetBytes(name));
        return box;
    }

    /// <exception cref="CryptographicException">The value was altered, or sealed with another key.</exception>
    public string Open(string name, ReadOnlySpan<byte> box)
    {
        if (box.Length < HeaderSize)
        {
            throw new CryptographicException($"The value of {name} is cut short.");
        }

        var plain = new byte[box.Length - HeaderSize];
        _aes.Decrypt(
            box[..NonceSize],
            box[HeaderSize..],
            box[NonceSize..HeaderSize],
            plain,
            Encoding.UTF8.GetBytes(name)
        );
        return Encoding.UTF8.GetString(plain);
    }

    public void Dispose() => _aes.Dispose();

    /// <summary>
    /// The key the file holds: the bits most of its copies agree on. A file with copies that disagree, or with the
    /// single copy an older game wrote, is written again whole where it can be.
    /// </summary>
    /// <exception cref="CryptographicException">The file is cut short or holds something else.</exception>
    internal static byte[] ReadKey(string path)
    {
        var stored = File.ReadAllBytes(path);
        if (stored.Length == KeySize)
        {
            TryWrite(path, stored);
            return stored;
        }

        if (stored.Length != KeySize * Copies)
        {
            throw new CryptographicException(
                $"The key {Path.GetFileName(path)} is damaged: it holds {stored.Length} bytes."
            );
        }

        var key = new byte[KeySize];
        for (var at = 0; at < KeySize; at++)
        {
            var (a, b, c) = (stored[at], stored[KeySize + at], stored[(2 * KeySize) + at]);
            key[at] = (byte)((a & b) | (a & c) | (b & c));
        }

        if (!stored.AsSpan().SequenceEqual(Repeated(key)))
        {
            TryWrite(path, key);
        }

        return key;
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
