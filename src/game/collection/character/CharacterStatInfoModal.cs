/*
 * Lists the main character's bonuses as percentages, one row per stat. BaseInitialize works them
 * out once from the live stats, drops those that come to nothing, and picks the summary text by
 * whether any are left.
 */
namespace Runtime.Collection;

/// <summary>Every bonus that the main character has, added up.</summary>
public sealed class CharacterStatInfoModal : BaseModal<EmptyModalData>
{
    /// <summary>
    /// The overall profit comes first, and the rows keep this order.
    /// </summary>
    private static readonly StatType[] Stats = [StatType.AllProfitMultiplier, .. WorkerBonuses.Stats];

    private Button _closeButton = null!;
    private Label _summary = null!;
    private Column _lines = null!;

    protected override Widget BuildView() =>
        Kit.Dialog(
            "character_stats_title",
            out _closeButton,
            Kit.HeroBanner(Tone.Blue, Kit.Icon(IconIds.Chart, 210), Kit.Outlined(size: 40).Lines(4).As(out _summary)),
            Kit.Scroll(Kit.Column(12).Named("buffs").As(out _lines))
        );

    protected override void BaseInitialize(EmptyModalData data)
    {
        _closeButton.SetClickListener(Close);
        var bonuses = Stats
            .Select(stat => (Stat: stat, Percent: BonusPercent(stat)))
            .Where(bonus => bonus.Percent > 0)
            .ToList();
        _summary.Localize(bonuses.Count > 0 ? "character_stats_description" : "character_stats_empty");
        foreach (var (stat, percent) in bonuses)
        {
            var text = Kit.Body()
                .AlignedStart()
                .Localize(
                    LocalizeKeys.GetStatDescription(stat),
                    $"<color=black><b>{$"{percent}".ToPercentText("+")}</b></color>"
                );
            _lines.Add(Kit.ListRow(Kit.Icon(IconIds.Sparkle, 52), text));
        }
    }

    private static int BonusPercent(StatType stat)
    {
        var main = GameplayManager.Instance.CharacterMain;
        var (total, basis) = (main.GetTotalStatValue(stat), main.GetBaseStatValue(stat));
        // Percent stats already hold a fraction, so the base is subtracted: 1.25 over a base of 1
        // gives 0.25. Other stats are compared with their base: 6 over 5 gives 0.2.
        return WorkerBonuses.WholePercent(stat.IsPercentValue() ? total - basis : total / basis - 1);
    }
}
