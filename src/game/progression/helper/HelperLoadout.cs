namespace Runtime.Progression;

/// <summary>What a helper wears, and what that adds up to.</summary>
public sealed class HelperLoadout(DummyHelperConfigItem? helper)
{
    private readonly Piece[] _pieces =
    [
        .. (helper?.Equipments ?? []).Select(item => new Piece(
            DataConfigManager.Instance.Load<CostumeConfig>().GetData(item.EquippedEquipmentId),
            item.EquippedEquipmentLevel
        )),
    ];

    /// <summary>The profit that the pieces give by their rarities and levels alone.</summary>
    public string RarityProfitText => Percent(RarityProfit);

    public string TotalProfitText => Percent(RarityProfit + TotalOf(StatType.AllProfitMultiplier));

    /// <summary>The buffs besides profit, in whole percent rounded down.</summary>
    public IEnumerable<(StatType Stat, int Percent)> ExtraAbilities =>
        WorkerBonuses
            .Stats.Where(stat => TotalOf(stat) > 0)
            .Select(stat => (stat, WorkerBonuses.WholePercent(TotalOf(stat))));

    private float RarityProfit =>
        _pieces.Sum(piece =>
            DataConfigManager
                .Instance.Load<CostumeRarityConfig>()
                .GetData(piece.Row.RarityType)
                .GetBuffProfit(piece.Level)
        );

    /// <summary>The first piece that fits there, so both hands hold the same tool.</summary>
    public Piece? At(CostumePositionType position) =>
        _pieces.FirstOrDefault(piece => piece.Row.CostumeId.GetCostumeType() == position.GetCostumeType());

    private static string Percent(float share) => $"{(int)MathF.Round(share * 100)}".ToPercentText("+");

    private float TotalOf(StatType stat) =>
        _pieces
            .SelectMany(piece => piece.Row.Buffs)
            .Where(buff => buff.StatType == stat)
            .Sum(buff => buff.StatBuffValue);

    public sealed record Piece(CostumeConfigItem Row, int Level);
}
