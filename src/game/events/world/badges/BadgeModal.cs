/*
 * Gathers the player's badges into one grid, event by event and, within each, mode by mode. The
 * cells are built once when the window opens, from the saved badges, and handed to the scroller,
 * which draws them as BadgeItemControl cards.
 */
using static Runtime.Events.EventState;

namespace Runtime.Events;

/// <summary>The badges won in every world event and mode.</summary>
public sealed class BadgeModal : BaseModal<EmptyModalData>
{
    /// <summary>
    /// The order here is the order of the cards, and an event missing from it shows no badges.
    /// </summary>
    private static readonly EventId[] Events = [EventId.Seaport, EventId.Mining, EventId.Moon, EventId.OldWest];

    private Button _closeButton = null!;
    private GridRecyclingScroller _scroller = null!;

    protected override Widget BuildView() =>
        Kit.Dialog(
            "world_event_badges",
            out _closeButton,
            Kit.Body("world_event_badges_hint"),
            new GridRecyclingScroller(1, spacing: 20)
            {
                MatchContentWidth = true,
                HorizontalAlignment = Alignment.Center,
                CellSize = BadgeItemControl.CellSize,
            }
                .Named("list")
                .Tall(960)
                .As(out _scroller)
        );

    protected override void BaseInitialize(EmptyModalData data)
    {
        _closeButton.SetClickListener(Close);
        List<BadgeItemControl.Data> cells = [];
        foreach (var eventId in Events)
        {
            foreach (var mode in WorldEventSelectDifficultModal.Modes)
            {
                // The lookup stands first because it also sets the badge that the cell is given.
                // Normal mode gets a card even without a badge, so an event with nothing won still
                // appears; another mode appears only once it has one.
                if (Saves.PlayerGeneralOperation.TryGetBadge(eventId, mode, out var badge) || mode == EventMode.Normal)
                {
                    cells.Add(new BadgeItemControl.Data(eventId, badge, mode));
                }
            }
        }

        _scroller.Generate(ControlIds.WorldEventBadge, cells);
    }
}
