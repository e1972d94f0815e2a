namespace Runtime.Gameplay;

/// <summary>A stall's stars. Once the row is full it starts again in the next colour.</summary>
public sealed class StallStars : Row
{
    private const int PerTier = 5;

    private static readonly Sprite Unlit = Star(0xD9CBBE);
    private static readonly Sprite[] Tiers =
    [
        .. Constants.ColorsStall.Select(color => Star(RarityTypeExtensions.GetColor(color))),
    ];

    private readonly Image[] _icons = [.. Enumerable.Range(0, PerTier).Select(_ => Kit.Icon(58))];

    public StallStars()
        : base(spacing: 8) => this.With(_icons);

    /// <summary>The newest star, if there is any.</summary>
    public Widget? LastLit { get; private set; }

    /// <summary>Stars beyond the stage's last are left out.</summary>
    public void Show(int stars, int maxStar)
    {
        var tier = Math.Max(0, stars - 1) / PerTier;
        var lit = stars - tier * PerTier;
        foreach (var (index, icon) in _icons.Index())
        {
            icon.IsActive = tier * PerTier + index < maxStar;
            icon.Sprite = index < lit ? Tiers[Math.Min(tier, Tiers.Length - 1)] : Unlit;
        }

        LastLit = lit > 0 ? _icons[lit - 1] : null;
    }

    private static Sprite Star(Rgb color) =>
        Sprite.Icon(
            (canvas, box) =>
            {
                FormattableString shape = $"M50 12L62 37L89 41L69 60L74 87L50 74L26 87L31 60L11 41L38 37Z";
                canvas.PaintPath(shape, Brush.Stroke(color, 14));
                canvas.PaintPath(shape, Brush.Gradient(color.Lighter(0.45f), color, box.Top, box.MidY + 20));
            }
        );
}
