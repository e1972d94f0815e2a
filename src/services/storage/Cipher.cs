using System.Security.Cryptography;
using System.Text;

namespace Runtime.Services;

/// <summary>Seals texts with AES-GCM. A sealed text is bound to its name, so values cannot be swapped.</summary>
internal sealed class Cipher : IDisposable
{
    private const int KeySize = 32;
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

        _aes = new AesGcm(File.ReadAllBytes(keyPath), TagSize);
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

    private static void WriteNewKey(string path)
    {
        // The key appears whole or not at all: half of one would lock the player out for good.
        var draft = $"{path}.new";
        using (var file = OwnerOnlyFile.Create(draft))
        {
            file.Write(RandomNumberGenerator.GetBytes(KeySize));
            file.Flush(flushToDisk: true);
        }

        File.Move(draft, path);
    }
}
