namespace Runtime.Collection;

/// <summary>The picture of an item, a blueprint, a pet or an outfit, with the marks that any of them can bear.</summary>
public sealed class ItemTile : Widget
{
    /// <summary>Five of these fill the width of a page.</summary>
    public const float GridSize = 180;

    // Smaller than a tag's own text, so that "New" takes little of the top edge beside the level, and no smaller, so
    // that it still reads in a laptop's short window.
    private const float NewTextSize = 30;

    private static readonly Sprite BlueprintPaper = Skin.Tile(0x4F8FE0);

    private readonly Widget _frame;
    private readonly Widget _paper;
    private readonly Image _icon;
    private readonly Widget _levelTag;
    private readonly Label _level;
    private readonly Tag _equipped;
    private readonly Tag _new;

    public ItemTile(float size) =>
        this.Sized(size)
            .With(
                Kit.RarityFrame(
                        RarityType.Common,
                        size,
                        new Widget().On(BlueprintPaper).Sized(size * 0.78f).Turned(4).Hidden().As(out _paper),
                        Kit.Icon(size * 0.74f).As(out _icon)
                    )
                    .As(out _frame),
                // The marks stay within the tile's own square, so that tiles drawn larger side by side never
                // crowd their neighbours' marks.
                Kit.Medallion(out _level, Tone.Navy, 60)
                    .Named("level")
                    .Pinned(Anchor.TopLeft, 33, 34)
                    .Hidden()
                    .As(out _levelTag),
                Kit.Tag(Tone.Teal, LocalizeKeys.Equipped)
                    .AtMost(size - 12)
                    .Pinned(Anchor.Bottom, y: -20)
                    .Hidden()
                    .As(out _equipped),
                // Narrow enough to keep clear of the level's badge on the same edge, in any language, and padded
                // little, so that the longest words for it keep a size that reads.
                new Tag(Tone.Red, Kit.Text(TextStyles.On(Tone.Red, NewTextSize), "new"))
                    .Named("new")
                    .Padded(new Edges(9, 5, 9, 9))
                    .AtMost(size - 76)
                    .At(Anchor.TopRight, -4, 4)
                    .Moving(IdleMotion.Pulse)
                    .Hidden()
                    .As(out _new)
            );

    public bool IsEquipped
    {
        set => _equipped.IsActive = value;
    }

    public bool IsNew
    {
        set => _new.IsActive = value;
    }

    /// <summary>Level 0 shows none.</summary>
    public ItemTile Show(string icon, RarityType rarity, int level = 0, bool isBlueprint = false)
    {
        _icon.Load(icon);
        (_frame.Background, _frame.Shines) = (Skin.Frame(Tone.Of(rarity)), rarity >= RarityType.Legendary);
        (_paper.IsActive, _levelTag.IsActive, _level.Text) = (isBlueprint, level > 0, $"{level}");
        return this;
    }

    /// <summary>The hollow where a tile could be.</summary>
    public static Widget Socket(float size, params ReadOnlySpan<Widget> hints) =>
        Kit.Stack(hints).On(Skin.Plate(UiColors.Night, radius: size * 0.2f, alpha: 110)).Sized(size);
}
