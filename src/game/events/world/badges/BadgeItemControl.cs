/*
 * Draws one card of the badge window: the emblem over the event's landscape, then the event's name
 * and a tag for the difficulty. BuildView makes the widgets once and Initialize fills them from
 * the data, which BadgeModal builds for each event and mode. A card without a badge keeps its
 * landscape, name and tag, and shows an empty place for the emblem.
 */
namespace Runtime.Events;

/// <summary>The badge of one event and mode, in front of the event's landscape.</summary>
public sealed class BadgeItemControl : BaseCell<BadgeItemControl.Data>
{
    /// <summary>Two side by side fill the badge window.</summary>
    public static readonly Vector2 CellSize = new(420, 440);

    private Widget _landscape = null!;
    private BadgeEmblem _emblem = null!;
    private Label _badgeText = null!;
    private Label _eventText = null!;
    private Tag _difficulty = null!;

    /// <summary>
    /// Sets every part that depends on the data, including the badge name's visibility, so that a
    /// cell given new data keeps nothing visible of the old.
    /// </summary>
    public override void Initialize(Data data)
    {
        _landscape.Background = Sprite.Load(UISpriteKeys.GetWorldEventBackground(data.EventId));
        _emblem.Show(data.EventId, data.EventBadge);
        _eventText.Localize(LocalizeKeys.GetWorldEventName(data.EventId));
        _difficulty.Tone = data.EventMode.GetTone();
        _difficulty.Label.Localize(LocalizeKeys.GetWorldEventDifficult(data.EventMode));
        _badgeText.IsActive = data.EventBadge != EventBadge.None;
        // The badge's own name in snake case is its localization key, so renaming an EventBadge
        // member also changes the text that is looked up.
        if (_badgeText.IsActive)
        {
            _badgeText.Localize(data.EventBadge.SnakeCase()).Colored(ColorOf(data.EventBadge));
        }
    }

    protected override Widget BuildView() =>
        Kit.Card(
                Kit.Stack(
                        Kit.Column(0, new BadgeEmblem(200).As(out _emblem), Kit.Outlined(size: 40).As(out _badgeText))
                    )
                    .Grown()
                    .As(out _landscape),
                Kit.Heading(size: 38).As(out _eventText),
                Kit.Tag(Tone.Teal).Hugging().As(out _difficulty)
            )
            .Padded(16)
            .Tall(CellSize.Y);

    /// <summary>
    /// The last arm takes every badge but Gold and Silver; None does not get here, because
    /// Initialize hides the label first.
    /// </summary>
    private static Rgb ColorOf(EventBadge badge) =>
        badge switch
        {
            EventBadge.Gold => UiColors.Gold,
            EventBadge.Silver => 0xE4ECF7,
            _ => 0xF5B27A,
        };

    public sealed class Data(EventId eventId, EventBadge badge, EventMode mode) : CellData
    {
        public EventId EventId => eventId;

        public EventBadge EventBadge => badge;

        public EventMode EventMode => mode;
    }
}
