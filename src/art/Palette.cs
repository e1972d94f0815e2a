namespace Runtime.Art;

/// <summary>The colours that recur. A shade that belongs to one model stays beside that model.</summary>
public static class Palette
{
    // Shared by every model, so that the stage reads as one set of toys.
    public static readonly Rgb White = 0xFFFFFF;
    public static readonly Rgb Cream = 0xFFF6E3;
    public static readonly Rgb Red = 0xF2594B;
    public static readonly Rgb Orange = 0xFFA52E;
    public static readonly Rgb Yellow = 0xFFC933;
    public static readonly Rgb Green = 0x58B85A;
    public static readonly Rgb Teal = 0x2FBFB0;
    public static readonly Rgb Blue = 0x4AA3F0;
    public static readonly Rgb Indigo = 0x4F6FD0;
    public static readonly Rgb Plum = 0x9A6FE0;
    public static readonly Rgb Pink = 0xFF8FB1;

    // Materials.
    public static readonly Rgb Wood = 0xD99552;
    public static readonly Rgb DarkWood = 0x9C6038;
    public static readonly Rgb Steel = 0xCFD8E6;
    public static readonly Rgb Glass = 0x7CCDF0;
    public static readonly Rgb Leaf = 0x5DBE4A;
    public static readonly Rgb Blossom = 0xFF9FC0;
    public static readonly Rgb Grass = 0x8FD457;
    public static readonly Rgb Road = 0x7F88AB;
    public static readonly Rgb Gold = 0xFFB81F;
    public static readonly Rgb PaleGold = 0xFFE35C;
    public static readonly Rgb Stone = 0xBDB6C9;

    // The seaside.
    public static readonly Rgb Sand = 0xF9DFA5;
    public static readonly Rgb WetSand = 0xE8C287;
    public static readonly Rgb Shallows = 0x6FE3DA;
    public static readonly Rgb Sea = 0x2FA8E0;
    public static readonly Rgb Foam = 0xF2FDFF;
    public static readonly Rgb Coral = 0xFF7F6B;
    public static readonly Rgb Rope = 0xE6C48F;
    public static readonly Rgb Navy = 0x35508F;

    // Nothing is black: darks lean towards violet, which keeps the picture warm.
    public static readonly Rgb Charcoal = 0x3D3550;
    public static readonly Rgb Ink = 0x4A2C3A;
}
