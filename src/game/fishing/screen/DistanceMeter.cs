/*
 * Moves a marker along a vertical track and gives it the rounded distance and an icon for the
 * fish's behavior. Show takes the whole fight state each time but remembers what is on display, so
 * the text and icon are touched only when they change.
 */
namespace Runtime.Fishing;

/// <summary>Shows how far out the fish is, between the angler below and its escape above, and what mood it is in.</summary>
public sealed class DistanceMeter : Widget
{
    private const float Travel = 600;
    private const float NearScale = 1.25f;

    private readonly Widget _marker;
    private readonly Image _icon;
    private readonly Label _text;
    private FishBehaviorState? _shownBehavior;
    /// <summary>
    /// Starts below any distance of 0 or more, so that the first reading is written.
    /// </summary>
    private int _shownMeters = -1;

    public DistanceMeter() =>
        this.Named("distance")
            .Sized(150, Travel + 190)
            .With(
                new Widget().On(Skin.Button(Tone.Navy, 26, lip: 6)).Sized(52, Travel + 150),
                Kit.Icon(IconIds.Warning, 84).Pinned(Anchor.Top, y: 4),
                Kit.Icon(FishingIcons.Rod, 100).Pinned(Anchor.Bottom, y: 4),
                Kit.Stack(Kit.Icon(124).As(out _icon), Kit.Outlined(size: 52).Pinned(Anchor.Left, x: -62).As(out _text))
                    .Pinned(Anchor.Center)
                    .As(out _marker)
            );

    public void Show(ReelingState fight, float share)
    {
        // A share of 0 is the angler's end, 300 below the middle at 1.25 times the size; a share
        // of 1 is 300 above it at normal size.
        _marker.Offset = new Vector2(0, Travel * (0.5f - share));
        _marker.Scale = float.Lerp(NearScale, 1, share);
        var meters = (int)MathF.Round(fight.Distance);
        if (meters != _shownMeters)
        {
            (_shownMeters, _text.Text) = (meters, LocalizationManager.Format("unit_meters", meters));
        }

        if (fight.FishState != _shownBehavior)
        {
            // Starts as null, so the first call also loads an icon. Later the bounce marks a
            // change of behavior.
            _shownBehavior = fight.FishState;
            _icon.Load(
                fight.FishState switch
                {
                    FishBehaviorState.Burst => FishingIcons.FishBursting,
                    FishBehaviorState.Tired => FishingIcons.FishTired,
                    _ => FishingIcons.FishSwimming,
                }
            );
            _icon.Bounce(0.4f);
        }
    }
}
