using static Runtime.Events.EventState;

namespace Runtime.Events;

/// <summary>Offers the modes that the player has opened, and starts the run in the one chosen.</summary>
public sealed class WorldEventSelectDifficultModal : BaseModal<WorldEventSelectDifficultModal.Data>
{
    private Button _closeButton = null!;
    private Column _buttons = null!;

    public static IReadOnlyList<EventMode> Modes { get; } =
    [EventMode.Normal, EventMode.Hard, EventMode.Hell, EventMode.Impossible];

    /// <summary>A mode opens with the gold badge of the one below it.</summary>
    public static bool IsOpen(EventId eventId, EventMode mode) =>
        mode == EventMode.Normal
        || (Saves.PlayerGeneralOperation.TryGetBadge(eventId, mode - 1, out var badge) && badge == EventBadge.Gold);

    protected override Widget BuildView() =>
        Kit.Dialog(
            "world_event_choose_mode",
            out _closeButton,
            Kit.Body("world_event_choose_mode_hint"),
            Kit.Scroll(Kit.Column(24).As(out _buttons))
        );

    protected override void BaseInitialize(Data data)
    {
        _closeButton.SetClickListener(Close);
        var open = Modes.Where(mode => IsOpen(data.EventId, mode)).ToList();
        foreach (var mode in open)
        {
            var isRecommended = mode != EventMode.Normal && mode == open[^1];
            _buttons.Add(new WorldEventSelectDifficultButton(data.EventId, mode, isRecommended));
        }
    }

    public sealed record Data(EventId EventId) : IModalData;
}
