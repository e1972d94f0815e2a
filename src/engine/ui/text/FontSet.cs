namespace Runtime.Engine.UI;

/// <summary>
/// One heavy font for each script, rounded where there is one, and one of symbols for what players type into names;
/// each is opened when it is first needed.
/// </summary>
internal sealed class FontSet(AssetCatalog assets)
{
    private static readonly (string File, float Scale)[] Files =
    [
        ("Nunito_900Black", 1),
        ("Nunito_800ExtraBold", 1),
        ("BalooBhaijaan2_800ExtraBold", 1.1f),
        ("Mitr_500Medium", 1.08f),
        ("MPLUSRounded1c_800ExtraBold", 0.95f),
        ("NotoSansKR_800ExtraBold", 0.95f),
        ("NotoSansSC_800ExtraBold", 0.95f),
        ("NotoSansTC_800ExtraBold", 0.95f),
        ("NotoSansSymbols2_400Regular", 1),
    ];

    private readonly FontFace?[] _faces = new FontFace?[Files.Length];
    private Slot _han = Slot.Simplified;

    private enum Slot
    {
        Heading,
        Body,
        Arabic,
        Thai,
        Japanese,
        Korean,
        Simplified,
        Traditional,
        Symbols,
    }

    /// <summary>Han characters take the forms of the player's own language.</summary>
    public void Prefer(string locale) =>
        _han = locale switch
        {
            ['j', 'a', ..] => Slot.Japanese,
            "zh-Hant" or "zh-TW" or "zh-HK" => Slot.Traditional,
            _ => Slot.Simplified,
        };

    /// <summary>The Latin font of that weight, or the other one where that file cannot be read.</summary>
    public FontFace Latin(bool isBold) =>
        Open(isBold ? Slot.Heading : Slot.Body) is { IsReadable: true } face ? face
        : Open(isBold ? Slot.Body : Slot.Heading) is { IsReadable: true } other ? other
        : Open(isBold ? Slot.Heading : Slot.Body);

    public FontFace? Find(char character, bool isBold)
    {
        if (Latin(isBold).Covers(character))
        {
            return Latin(isBold);
        }

        foreach (
            var slot in (ReadOnlySpan<Slot>)
                [
                    Slot.Arabic,
                    Slot.Thai,
                    _han,
                    Slot.Simplified,
                    Slot.Traditional,
                    Slot.Japanese,
                    Slot.Korean,
                    Slot.Symbols,
                ]
        )
        {
            if (Open(slot).Covers(character))
            {
                return Open(slot);
            }
        }

        return null;
    }

    private FontFace Open(Slot slot) => _faces[(int)slot] ??= Load(Files[(int)slot].File, Files[(int)slot].Scale);

    private FontFace Load(string name, float scale)
    {
        var path = $"fonts/{name}.ttf";
        return assets.Content.Exists(path)
            ? assets.Cached(path, () => Open(assets.Content.FullPath(path), scale))
            : throw new MissingAssetException("font", path);
    }

    /// <summary>A damaged font costs its own letters alone: they are drawn with another font that has them.</summary>
    private static FontFace Open(string path, float scale)
    {
        var face = new FontFace(path, scale);
        if (!face.IsReadable)
        {
            Log.Error($"[Assets] The font {path} cannot be read, so its letters are drawn with another font.");
        }

        return face;
    }
}
