/*
 * Lists the pass quests that the rules hold records for, with the time until they reset. LoadItems
 * builds the whole list from configuration and records, while RefreshCells only redraws the cells
 * that the scroller has at present. Progress messages take the light path and messages for the
 * quest group the full one, which also sorts again. Of the timer's calls only the one for the
 * quest reset matters here, so the others are empty.
 */
using static Runtime.Daily.DailyState;

namespace Runtime.Daily;

/// <summary>The day's quests of the pass: those to claim first, the claimed ones last.</summary>
public sealed class DailyRewardsBattlePassQuestModal : BaseModal<EmptyModalData>, IDailyBattlePassUI
{
    private readonly VerticalRecyclingScroller _scroller = new(spacing: 20);
    private Button _closeButton = null!;
    private Pill _timer = null!;

    public void SetupDailyBattlePass() { }

    public void UpdateCurrentDailyBattlePassToResetRewards(double seconds) { }

    public void UpdateCurrentDailyBattlePassToResetQuests(double seconds) =>
        _timer.Label.Localize(LocalizeKeys.ResetIn, $"<color=#8DD47C>{seconds.GetFormattedTime()}</color>");

    public void UpdateCurrentDailyBattlePassToWatchAds(double seconds) { }

    protected override Widget BuildView() =>
        Kit.Dialog(
                "daily_quests",
                out _closeButton,
                Kit.Row(
                    24,
                    Kit.TimerPill().As(out _timer),
                    new MoneyDisplayControl(MoneyType.BattlePassCoin, 260, hasBonusButton: false)
                ),
                _scroller.Named("quests").Padded(new Edges(Bottom: 10)).Grown()
            )
            .Themed(Tone.Navy, Tone.Orange)
            .Set(dialog => dialog.HeldHeight = float.PositiveInfinity);

    protected override void BaseInitialize(EmptyModalData data)
    {
        _closeButton.SetClickListener(Close);
        this.Listen<UpdateQuestProgressMessage>(_ => RefreshCells());
        // The subscription is handed to Own, which ties it to this modal.
        Own(WorldMessenger.Subscribe(QuestGroupType.DailyBattlePass, _ => LoadItems()));
        this.Follow(GameManager.Instance.DailyBattlePassTimer, this);
        LoadItems();
    }

    private void LoadItems()
    {
        var records = Rules.GetDailyBattlePassQuests();
        // Quests without a record are left out, so the lookup by QuestId below cannot miss. The
        // sort is stable: quests in the same state keep their order from the configuration.
        var rows = DataConfigManager
            .Instance.Load<LoopBattlePassConfig>()
            .Data.Quests.Where(quest => records.ContainsKey(quest.QuestId))
            .Select(quest => new QuestCellData(quest, records[quest.QuestId]))
            .OrderBy(row => row.Record.QuestStateType);
        _scroller.Generate(ControlIds.DailyRewardBattlePassQuestItem, [.. rows]);
    }

    private void RefreshCells()
    {
        foreach (var cell in _scroller.CurrentCells)
        {
            ((DailyRewardsBattlePassQuestItemControl)cell.Control).UpdateUI();
        }
    }
}
