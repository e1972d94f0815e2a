/*
 * Shows a rank either as a medal or as text, switching between two child widgets on each SetBadge
 * call.
 */
namespace Runtime.Events;

/// <summary>A medal for the first three places, and the number of any other place or band.</summary>
public sealed class WorldEventLeaderBoardBadgeControl : Widget
{
    private static readonly string[] Medals = [IconIds.MedalGold, IconIds.MedalSilver, IconIds.MedalBronze];

    private readonly Image _badgeImage = Kit.Icon(100).Named("medal");
    private readonly Label _rankText = Kit.Heading(size: 46);

    public WorldEventLeaderBoardBadgeControl() => this.Named("rank").Wide(140).With(_badgeImage, _rankText);

    public bool HasMedal => _badgeImage.IsActive;

    /// <summary>
    /// Ranks count from 1. The worst rank decides: 2 to 2 gives silver, while 3 to 5 reads "3-5".
    /// </summary>
    public void SetBadge(int bestRank, int worstRank)
    {
        // Must be set before HasMedal is read below, since that property reports this flag.
        _badgeImage.IsActive = worstRank <= Medals.Length;
        _rankText.IsActive = !HasMedal;
        _rankText.Text = bestRank == worstRank ? $"{bestRank}" : $"{bestRank}-{worstRank}";
        if (HasMedal)
        {
            _badgeImage.Load(Medals[worstRank - 1]);
        }
    }
}
