using SkiaSharp;

namespace Runtime.Playtest;

/// <summary>A folder that pictures are saved in. It prints the path of each.</summary>
public sealed class Album(string folder)
{
    public void Save(string name, SKImage picture)
    {
        var path = Path.Combine(folder, $"{name.Replace('/', '-')}.png");
        Directory.CreateDirectory(folder);
        using var encoded = picture.Encode(SKEncodedImageFormat.Png, quality: 100);
        File.WriteAllBytes(path, encoded.AsSpan());
        Console.WriteLine(path);
    }

    /// <summary>Writes a text beside the pictures.</summary>
    public void Write(string name, string text)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, name), text);
    }
}
