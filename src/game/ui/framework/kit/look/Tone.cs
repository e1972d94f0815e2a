namespace Runtime.UI;

/// <summary>The four shades of a raised surface. The outline is a dark shade of the same hue, never black.</summary>
public sealed record Tone(Rgb Top, Rgb Bottom, Rgb Lip, Rgb Outline)
{
    /// <summary>Buy, claim, confirm.</summary>
    public static readonly Tone Green = new(Top: 0x8CE346, Bottom: 0x52C22E, Lip: 0x389623, Outline: 0x24601C);

    /// <summary>Go somewhere, and everything neutral.</summary>
    public static readonly Tone Blue = new(Top: 0x62C8FF, Bottom: 0x3399F0, Lip: 0x2470C8, Outline: 0x1C4585);

    /// <summary>The one main action of a screen, and things that cost real money.</summary>
    public static readonly Tone Orange = new(Top: 0xFFD447, Bottom: 0xFFA620, Lip: 0xD97A14, Outline: 0x80440F);

    /// <summary>Close, cancel, delete.</summary>
    public static readonly Tone Red = new(Top: 0xFF8070, Bottom: 0xF04E48, Lip: 0xC03338, Outline: 0x74202C);

    /// <summary>Ads and premium tracks.</summary>
    public static readonly Tone Plum = new(Top: 0xC79BFF, Bottom: 0x9C66EE, Lip: 0x7546C4, Outline: 0x472885);
    public static readonly Tone Teal = new(Top: 0x55DECB, Bottom: 0x27B5A9, Lip: 0x1A8C88, Outline: 0x135558);
    public static readonly Tone Pink = new(Top: 0xFFA6CB, Bottom: 0xF76AA5, Lip: 0xCC4585, Outline: 0x7A2455);
    public static readonly Tone Navy = new(Top: 0x6484DC, Bottom: 0x435CB4, Lip: 0x30428C, Outline: 0x1F2657);
    public static readonly Tone Wood = new(Top: 0xEBB06E, Bottom: 0xCC8546, Lip: 0x9C6038, Outline: 0x5E3524);
    public static readonly Tone Cream = new(Top: 0xFFFFFF, Bottom: 0xFFF0D6, Lip: 0xE3C39A, Outline: 0x4A2C3A);
    public static readonly Tone Disabled = new(Top: 0xF8F4EF, Bottom: 0xEFE8E1, Lip: 0xC2B6AE, Outline: 0x94847F);

    /// <summary>A pastel of the tone, for the ground behind an icon or dark text.</summary>
    public Rgb Pale => Top.Lighter(0.6f);

    /// <summary>Whether text on this tone must be dark rather than white.</summary>
    public bool IsPale => this == Cream || this == Disabled;

    public static Tone From(Rgb color) => new(color.Lighter(0.25f), color, color.Darker(0.25f), color.Darker(0.6f));

    public static Tone Of(RarityType rarity) =>
        rarity switch
        {
            RarityType.Rare => Green,
            RarityType.Epic => Plum,
            RarityType.Legendary or RarityType.Star => Orange,
            RarityType.Ultimate or RarityType.SlotMachineMilestone => Red,
            RarityType.Mythic or RarityType.EasterEggCoin => Pink,
            RarityType.Green => Teal,
            RarityType.Brown => Wood,
            RarityType.SlotMachineCoin => Navy,
            _ => Blue,
        };

    public Brush Face(float fromY, float toY) => Brush.Gradient(Top, Bottom, fromY, toY);
}
