namespace Runtime.Daily;

/// <summary>A milestone's number on the rail that runs down a pass, lit as far as the player has come.</summary>
public sealed class PassRail : Widget
{
    public const float RailWidth = 104;
    public const float RowGap = 18;

    private const float MedallionSize = 88;

    private readonly Widget _rail;
    private readonly Widget _medallion;
    private readonly Label _number;

    public PassRail()
    {
        _rail = new Image(Sprite.Solid) { Mode = ImageMode.Stretch };
        _medallion = Kit.Medallion(out _number, size: MedallionSize);
        this.Wide(RailWidth)
            .Stretched(Axes.Y)
            .With(_rail.Wide(22).Stretched(Axes.Y).Margined((0, -RowGap / 2 - 1)), _medallion);
    }

    public void Show(int milestoneId, bool isReached)
    {
        var tone = isReached ? Tone.Orange : Tone.Disabled;
        _rail.Tint = isReached ? UiColors.Gold : Tone.Cream.Lip;
        _medallion.Background = Skin.Button(tone, MedallionSize / 2, lip: 8);
        (_number.Text, _number.Style) = ($"{milestoneId}", TextStyles.On(tone, _number.Style.Size));
    }

    /// <summary>The line above the first row that is still ahead.</summary>
    public static Widget Separator() =>
        new Widget("separator").On(Skin.Pill(Tone.Orange.Bottom)).Tall(8).Stretched(Axes.X).At(Anchor.Top, y: -9);
}
