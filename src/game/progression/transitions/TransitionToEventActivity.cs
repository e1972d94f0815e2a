/*
 * Covers a trip to or from an event's world with the event's icon and name over a backdrop.
 * BuildView lays both backdrops on top of each other, and Initialize turns on the one that suits
 * the event. The data holds only the world's id, so the view is the same in both directions.
 */
namespace Runtime.Progression;

/// <summary>Covers the way into an event's world, and the way back.</summary>
public sealed class TransitionToEventActivity : BaseActivity, IHoldsBackKey
{
    private Widget _commonDecoration = null!;
    private Widget _moonDecoration = null!;
    private Image _eventIcon = null!;
    private Label _eventNameText = null!;

    protected override Widget BuildView() =>
        Kit.Stack(
                new Widget().On(TitleArt.Seascape).Named("sea").Fill().As(out _commonDecoration),
                new Widget().On(TravelArt.NightSky).Named("stars").Fill().As(out _moonDecoration),
                Kit.Column(
                        40,
                        Kit.Stack(
                            Kit.Sunburst(1300).Faded(0.5f),
                            Kit.Icon(720).Moving(IdleMotion.Bob).As(out _eventIcon)
                        ),
                        Kit.Title().As(out _eventNameText),
                        Kit.Outlined("event_transition_travelling", 48).Moving(IdleMotion.Pulse)
                    )
                    .Wide(960)
                    .Pinned(Anchor.Center)
            )
            .Blocking()
            .Fill();

    protected override void Initialize(object? data)
    {
        // The backdrop, icon and name all follow from this one id. Data is required, since a null
        // would fail here.
        var eventId = ((Data)data!).WorldId.GetEventId();
        // The two tests are opposites, so exactly one backdrop shows: the stars for the Moon
        // event, the sea for the others.
        _moonDecoration.IsActive = eventId == EventId.Moon;
        _commonDecoration.IsActive = eventId != EventId.Moon;
        _eventIcon.Load(UISpriteKeys.GetWorldEventIcon(eventId));
        _eventNameText.Localize(LocalizeKeys.GetWorldEventName(eventId));
    }

    protected override void DidEnter() => _eventIcon.PopIn();

    /// <param name="WorldId">The world of the event that is entered or left.</param>
    public sealed record Data(int WorldId);
}
