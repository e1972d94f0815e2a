namespace Runtime.UI;

public static partial class Kit
{
    public static Image Icon(string address, float size) => new Image(address).Sized(size);

    public static Image Icon(MoneyType money, float size) => Icon(UISpriteKeys.GetSpriteMoney(money), size);

    /// <summary>An empty picture, for <see cref="Image.Load"/>.</summary>
    public static Image Icon(float size) => new Image().Sized(size);

    /// <summary>An icon in a lit, pastel hollow.</summary>
    public static Widget IconTile(out Image icon, float size = 156, Tone? tone = null) =>
        Stack(Icon(size * 0.84f).As(out icon)).On(Skin.Tile((tone ?? Tone.Teal).Pale)).Sized(size);

    public static Widget IconTile(string address, float size = 156, Tone? tone = null)
    {
        var tile = IconTile(out var icon, size, tone);
        icon.Load(address);
        return tile;
    }

    /// <summary>An item in the frame of its rarity, with its amount and whether it is locked, ready or claimed.</summary>
    public static RewardTile RewardTile(float size = 156) => new(size);

    /// <summary>An empty frame in the colour of a rarity; change it with <see cref="Skin.Frame"/>.</summary>
    public static Widget RarityFrame(RarityType rarity, float size, params ReadOnlySpan<Widget> children) =>
        Stack(children).On(Skin.Frame(Tone.Of(rarity))).Padded(new Edges(Bottom: 7)).Sized(size);

    /// <summary>A stage for live 3D models.</summary>
    public static ModelView Preview(float width, float height) => new ModelView().Sized(width, height);

    /// <summary>Turning rays that float behind the siblings that follow.</summary>
    public static Image Sunburst(float size, Rgb? color = null) =>
        new Image(Skin.Sunburst)
            .Sized(size)
            .Tinted(color ?? UiColors.PaleGold)
            .Moving(IdleMotion.Spin)
            .Pinned(Anchor.Center);

    /// <summary>A soft light that floats behind the siblings that follow.</summary>
    public static Image Glow(float size, Rgb? color = null) =>
        new Image(Skin.Glow).Sized(size).Tinted(color ?? Rgb.White).Pinned(Anchor.Center);

    /// <summary>Stars that twinkle in a square over the middle of the parent.</summary>
    public static Widget Sparkles(float size) => new Sparkles().Sized(size).Pinned(Anchor.Center);

    /// <summary>Call <see cref="ParticleBurst.Play"/> with about 60 to throw it.</summary>
    public static ParticleBurst Confetti() =>
        new(Skin.Confetto)
        {
            ParticleSize = 40,
            Radius = 560,
            Colors = [Tone.Red.Top, Tone.Orange.Top, Tone.Green.Top, Tone.Blue.Top, Tone.Plum.Top, Rgb.White],
        };

    /// <summary>Dims its parent, whose corners have that radius, under a padlock and any further children.</summary>
    public static Column LockCover(float radius = 34, float iconSize = 84, params ReadOnlySpan<Widget> children) =>
        Cover(IconIds.Lock, radius, iconSize, children).Named("locked");

    /// <summary>Dims its parent under a green check.</summary>
    public static Column DoneCover(float radius = 34, float iconSize = 96) =>
        Cover(IconIds.Check, radius, iconSize, []).Named("done");

    private static Column Cover(string icon, float radius, float iconSize, ReadOnlySpan<Widget> children) =>
        Column(6, [Icon(icon, iconSize), .. children]).On(CoverPlate(radius)).Fill();

    /// <summary>The dimming of a cover whose parent has corners of that radius.</summary>
    public static Sprite CoverPlate(float radius) => Skin.Plate(UiColors.Night, radius, alpha: 130);
}
