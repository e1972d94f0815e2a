using System.Runtime.InteropServices;

namespace Runtime.Engine;

/// <summary>An opaque colour, written in source as <c>0xRRGGBB</c>.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Rgb(byte Red, byte Green, byte Blue)
{
    public static readonly Rgb White = 0xFFFFFF;
    public static readonly Rgb Black = 0x000000;

    public static implicit operator Rgb(int hex) => new((byte)(hex >> 16), (byte)(hex >> 8), (byte)hex);

    public static Rgb operator *(Rgb color, Rgb tint) => From(color.ToVector() * tint.ToVector());

    /// <summary>From channels between 0 and 1; anything outside is clamped.</summary>
    public static Rgb From(Vector3 channels)
    {
        var bytes = Vector3.Round(Vector3.Clamp(channels, Vector3.Zero, Vector3.One) * byte.MaxValue);
        return new Rgb((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z);
    }

    public Rgb MixedWith(Rgb other, float amount) => From(Vector3.Lerp(ToVector(), other.ToVector(), amount));

    public Rgb Lighter(float amount) => MixedWith(White, amount);

    /// <summary>Darkens towards violet rather than black, which keeps the picture warm.</summary>
    public Rgb Darker(float amount) => MixedWith(0x2A1838, amount);

    public Vector3 ToVector() => new Vector3(Red, Green, Blue) / byte.MaxValue;

    public override string ToString() => $"#{Red:X2}{Green:X2}{Blue:X2}";
}
