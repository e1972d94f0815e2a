namespace Runtime.Daily;

/// <summary>Everything that the daily spin can reveal, by rarity.</summary>
public sealed class DailySpinRewardsModal : BaseModal<EmptyModalData>
{
    private Button _closeButton = null!;
    private Column _groups = null!;

    protected override Widget BuildView() =>
        Kit.Dialog("daily_spin_prizes", out _closeButton, Kit.Scroll(Kit.Column(18).As(out _groups)))
            .Themed(Tone.Plum, Tone.Orange);

    protected override void BaseInitialize(EmptyModalData data)
    {
        _closeButton.SetClickListener(Close);
        foreach (var rate in DataConfigManager.Instance.Load<DailySpinConfig>().Data.Rates)
        {
            _groups.Add(Kit.SectionHeader(LocalizeKeys.GetRarity(rate.RarityType)));
            var cells = new ControlContainer(_groups.Add(Kit.Grid(columns: 4, spacing: 16)));
            OnCleanup(cells.Cleanup);
            foreach (var reward in rate.Rewards)
            {
                cells.Show(ControlIds.DailySpin, new DailySpinRewardItemControl.Data(rate.RarityType, reward));
            }
        }
    }
}
