/*
 * Keeps the login reward, gift codes and event badges. A badge's key is the event times ten plus
 * the mode, so Mining on Hard is 3 * 10 + 2 = 32, and GetBadges finds Mining's as 31 to 39.
 */
namespace Runtime.DataPlayer;

public sealed partial class PlayerGeneralOperation
{
    public bool IsReceivedLoggedInRewards => data.IsReceivedLoggedInReward;

    public void SetReceiveLoginReward() => data.IsReceivedLoggedInReward = true;

    public bool IsReceiveGiftCode(string code) => data.ReceivedGiftCodes.Contains(code);

    public void ReceiveGiftCode(string code) => data.ReceivedGiftCodes.Add(code);

    public bool TryGetBadge(EventId eventId, EventMode mode, out EventBadge badge)
    {
        // A missing key gives None, which the result reports as false.
        badge = data.EventBadges.GetValueOrDefault(eventId.GetBadgeId(mode));
        return badge != EventBadge.None;
    }

    /// <summary>The event's badges in all its modes, by badge id.</summary>
    public Dictionary<int, EventBadge> GetBadges(EventId eventId) =>
        data.EventBadges.Where(badge => badge.Key - eventId.GetBadgeId(EventMode.None) is > 0 and < 10).ToDictionary();

    /// <summary>Keeps the badge only if it is better than the one held.</summary>
    public bool TrySetBadge(EventId eventId, EventMode mode, EventBadge badge)
    {
        TryGetBadge(eventId, mode, out var held);
        // Relies on EventBadge rising from None to Gold. None is never stored, as it cannot beat
        // even an empty place.
        if (badge <= held)
        {
            return false;
        }

        data.EventBadges[eventId.GetBadgeId(mode)] = badge;
        return true;
    }
}
