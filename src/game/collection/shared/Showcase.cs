namespace Runtime.Collection;

/// <summary>The poster at the top of a window about one thing: its picture in its rarity's colours, and its level.</summary>
public sealed class Showcase : Widget
{
    private readonly Tag _rarity;
    private readonly Tag _level;
    private readonly Image _glow;
    private readonly Widget _sparkles;

    public Showcase(Widget picture, float height = 420)
    {
        this.With(
            Kit.Glow(0).Faded(0.7f).As(out _glow),
            picture,
            Kit.Sparkles(0).As(out _sparkles),
            Kit.Tag(Tone.Blue).Named("rarity").At(Anchor.TopLeft, 24, 24).As(out _rarity),
            Kit.Tag(Tone.Navy).Named("level").At(Anchor.TopRight, -24, 24).Hidden().As(out _level)
        );
        Heighten(height);
    }

    /// <summary>Gives the poster another height, its light and sparkles with it.</summary>
    public void Heighten(float height)
    {
        this.Tall(height);
        _glow.Sized(height * 1.1f);
        _sparkles.Sized(height);
    }

    /// <param name="rarity">Colours the poster.</param>
    /// <param name="level">In words; null shows none.</param>
    public void Show(RarityType rarity, string? level = null)
    {
        (Background, _rarity.Tone) = (Skin.Banner(Tone.Of(rarity)), Tone.Of(rarity));
        _rarity.Label.Localize(LocalizeKeys.GetRarity(rarity));
        (_level.IsActive, _level.Label.Text) = (level is not null, level ?? "");
    }

    /// <summary>The line for the bonus to all profit.</summary>
    public static Row ProfitLine(out Label text) =>
        Kit.Row(18, Kit.Icon(MoneyType.Gold, 72), Kit.Heading(size: 44).Named("profit").As(out text))
            .On(Skin.Card(Tone.Orange))
            .Padded((24, 16));

    /// <summary>Fills a column with a line for each lesser bonus, or hides it if there is none.</summary>
    public static void ListBuffs(Column list, IReadOnlyCollection<string> buffs)
    {
        list.DestroyChildren();
        list.IsActive = buffs.Count > 0;
        foreach (var buff in buffs)
        {
            list.Add(
                Kit.Row(
                    16,
                    Kit.Icon(IconIds.Sparkle, 48),
                    Kit.Heading(size: 36).Lines(3).AlignedStart().Showing(buff).Grown()
                )
            );
        }
    }
}
