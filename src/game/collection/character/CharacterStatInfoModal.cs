namespace Runtime.Collection;

/// <summary>Every bonus that the main character has, added up.</summary>
public sealed class CharacterStatInfoModal : BaseModal<EmptyModalData>
{
    // Keeps a sum such as 0.35, which a float holds as a hair less, from being rounded down to 34%.
    private const float FloatNoise = 0.001f;

    private static readonly StatType[] Stats =
    [
        StatType.AllProfitMultiplier,
        StatType.MoveSpeed,
        StatType.ProduceFoodTime,
        StatType.InstantFoodRate,
        StatType.PerfectFoodRate,
        StatType.DoubleFoodRate,
        StatType.DivineFoodRate,
        StatType.GreedyCustomerRate,
        StatType.GoldenCustomerRate,
        StatType.AnotherOrderRate,
        StatType.PerfectFoodProfitMultiplier,
        StatType.DivineFoodProfitMultiplier,
        StatType.AllMoveSpeedMultiplier,
        StatType.AllProduceFoodTime,
        StatType.AllInstantFoodRate,
        StatType.AllPerfectFoodRate,
        StatType.AllDoubleFoodRate,
        StatType.AllDivineFoodRate,
    ];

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
                .Localize(LocalizeKeys.GetStatDescription(stat), $"<color=black><b>+{percent}%</b></color>");
            _lines.Add(Kit.ListRow(Kit.Icon(IconIds.Sparkle, 52), text));
        }
    }

    private static int BonusPercent(StatType stat)
    {
        var main = GameplayManager.Instance.CharacterMain;
        var (total, basis) = (main.GetTotalStatValue(stat), main.GetBaseStatValue(stat));
        return (int)MathF.Floor((stat.IsPercentValue() ? total - basis : total / basis - 1) * 100 + FloatNoise);
    }
}
