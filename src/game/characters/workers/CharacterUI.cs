/*
 * Shows a worker's progress as a clockwise ring laid over two fixed ones. The owner switches it
 * with SetEnableProgress and feeds it ratios through UpdateProgress. While active it is also
 * listed in the current CarriedPrices.
 */
namespace Runtime.Characters;

/// <summary>The ring over a worker's head that fills as the work gets done.</summary>
public sealed class CharacterUI : Widget
{
    /// <summary>
    /// Twice the sprites' radius of 33; change them together.
    /// </summary>
    private const float Diameter = 66;

    private static readonly Sprite Rim = StageWidgets.Ring(UiColors.Ink, radius: 33, width: 33);
    private static readonly Sprite Track = StageWidgets.Ring(0xFFF6E3, radius: 33, width: 19);
    private static readonly Sprite Done = StageWidgets.Ring(0x62CB3A, radius: 33, width: 20);

    private readonly Image _fill;

    public CharacterUI()
    {
        IgnoresPointer = true;
        this.Sized(Diameter)
            .With(
                new Image(Rim).Fill(),
                new Image(Track).Fill(),
                new Image(Done) { FillDirection = FillDirection.Clockwise }
                    .Fill()
                    .As(out _fill)
            );
    }

    public float Progress => _fill.FillAmount;

    /// <summary>
    /// Paired with OnDeactivated, so the list does not keep rings that are switched off.
    /// </summary>
    protected override void OnActivated() => CarriedPrices.Current.Rings.Add(this);

    protected override void OnDeactivated() => CarriedPrices.Current.Rings.Remove(this);

    public void SetEnableProgress(bool isEnabled) => IsActive = isEnabled;

    /// <summary>
    /// Held between 0 and 1, so a late update of 1.2 shows a full ring, and Progress reads back 1.
    /// </summary>
    public void UpdateProgress(float ratio) => _fill.FillAmount = Scalar.Clamp01(ratio);
}
