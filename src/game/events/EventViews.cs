/*
 * Holds what the event windows share: a tone for a mode, a name for an event, the countdown text,
 * the tie to a world event's timer and two steps around opening a window. Windows call these one
 * by one, mostly as extensions; only ShowEventEnd builds on another, Highlight. Player settings
 * are reached through EventState at the time of the call, so no record is held here.
 */
using static Runtime.Events.EventState;

namespace Runtime.Events;

/// <summary>What the event windows have in common.</summary>
internal static class EventViews
{
    public static Tone GetTone(this EventMode mode) =>
        mode switch
        {
            EventMode.Hard => Tone.Orange,
            EventMode.Hell => Tone.Red,
            EventMode.Impossible => Tone.Plum,
            _ => Tone.Teal,
        };

    public static string GetName(this EventId eventId) =>
        LocalizationManager.GetLocalize(LocalizeKeys.GetWorldEventName(eventId));

    /// <summary>Sets a time off from the white text around it.</summary>
    public static string Highlight(string time) => $"<color=#8DD47C>{time}</color>";

    /// <summary>
    /// Clamped at zero: a timer at -3 seconds reads as one at 0.
    /// </summary>
    public static void ShowEventEnd(this Pill timer, double seconds) =>
        timer.Label.Localize(LocalizeKeys.EventEndIn, Highlight(Math.Max(0, seconds).GetFormattedTime()));

    public static void FollowWorldEvent(this View view, EventId eventId, IWorldEventUI listener)
    {
        // Without a timer for the event, the view follows nothing and the caller is not told.
        if (GameplayManager.Instance.TryGetWorldEventTimer(eventId, out var timer))
        {
            view.Follow(timer, listener);
        }
    }

    /// <summary>Notes that the player has seen a window today.</summary>
    public static void MarkSeenToday(DailyDisplayPopupType popup)
    {
        var settings = Saves.PlayerSettingsOperation;
        // Once marked, a popup that is no longer due costs no further save.
        if (settings.ShouldDailyDisplay(popup))
        {
            settings.SetDisplayPopup(popup);
            settings.SaveData();
        }
    }

    public static void ShowReceived(IEnumerable<ResourceData> granted)
    {
        // An empty result publishes nothing, so no empty window opens.
        if (granted.ToList().MergeRewards() is { Length: > 0 } merged)
        {
            WorldMessenger.Publish(new ShowModalMessage(ModalIds.ReceivedItems, new ReceivedItemsModal.Data(merged)));
        }
    }
}
