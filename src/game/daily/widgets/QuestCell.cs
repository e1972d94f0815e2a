/*
 * Pairs a quest level with the player's record and draws them as a list row. Initialize fills in
 * what stays fixed for the level: icon, description and reward. UpdateUI fills in what changes,
 * the progress and the claim state, and runs when the row becomes visible or when called directly.
 * Subclasses decide what counts as claimed and what a claim does.
 */
namespace Runtime.Daily;

/// <summary>The one level of a quest that a row shows, and the player's progress in it.</summary>
public class QuestCellData(QuestConfigItem quest, PlayerQuestData record, int levelIndex = 0) : CellData
{
    public QuestConfigItem Quest => quest;

    public PlayerQuestData Record => record;

    public int LevelIndex => levelIndex;

    /// <summary>
    /// Looked up on each read, so levelIndex has to be a valid index into the quest's items; the
    /// default is the first level.
    /// </summary>
    public QuestLevelConfigItem Level => quest.Items[levelIndex];
}

/// <summary>A quest in a list: what to do, how far it has come, what it pays, and a button to go there or to claim.</summary>
public abstract class QuestCell<TData> : BaseCell<TData>
    where TData : QuestCellData
{
    private Widget _card = null!;
    private Widget _iconTile = null!;
    private Image _questIcon = null!;
    private Label _descriptionText = null!;
    private ProgressBar _progressBar = null!;
    private Image _rewardIcon = null!;
    private Label _rewardText = null!;
    private CommonButton _inProgressButton = null!;
    private CommonButton _claimButton = null!;
    private Widget _claimedMark = null!;

    /// <summary>
    /// Null until the first Initialize, and replaced by each later one, so handlers read it at the
    /// time of the tap.
    /// </summary>
    protected TData ControlData { get; private set; } = null!;

    protected Widget IconTile => _iconTile;

    protected CommonButton InProgressButton => _inProgressButton;

    /// <summary>
    /// Read it before the claim is recorded if an effect should start from this row, since the list
    /// may then be sorted anew.
    /// </summary>
    protected Vector2 ClaimPosition => _claimButton.Center;

    protected abstract bool IsClaimed { get; }

    public override void Initialize(TData data)
    {
        ControlData = data;
        var (quest, level) = (data.Quest, data.Level);
        // Only the level's first reward is shown. A level without rewards shows gems with an
        // amount of 0 instead of failing.
        var reward = level.Rewards.FirstOrDefault(new ResourceData(MoneyType.Gem, 0));
        _card.Named($"quest-{quest.QuestId}");
        _questIcon.Load(UISpriteKeys.GetSpriteQuest(quest.QuestType));
        _descriptionText.Text = DataUtils.GetQuestDescription(
            quest.QuestType,
            quest.QuestTargetId,
            level.QuestRequireNumber
        );
        _rewardIcon.Load(ResourceItemControl.IconOf(reward.ResourceId));
        // A profit boost is shown as boost minutes, other rewards as a formatted amount.
        _rewardText.Text =
            reward.ResourceType == ResourceType.BoostProfit
                ? $"+{((BigInteger)reward.ResourceNumber).ToBoostMinutesText()}"
                : $"+{reward.ResourceNumber.GetFormatNumber()}";
    }

    public override void OnBecomeVisible(ScrollerSide side) => UpdateUI();

    public void UpdateUI()
    {
        var required = ControlData.Level.QuestRequireNumber;
        // Capped at the requirement: a record of 12 against 10 shows 10/10. The equality test for
        // the claim button below relies on this cap.
        var shown = Math.Min(ControlData.Record.CurrentValue, required);
        (_progressBar.Value, _progressBar.Label.Text) = ((float)shown / required, $"{shown}/{required}");

        // Read once, so that the mark, both buttons and the dimming agree within one update.
        var isClaimed = IsClaimed;
        _claimedMark.IsActive = isClaimed;
        // Since shown never exceeds required, exactly one of the mark, this button and the go
        // button is active.
        _claimButton.IsActive = !isClaimed && shown == required;
        _inProgressButton.IsActive = !isClaimed && shown < required;
        // Follows the claim button, so the orange card marks just the rows that can be claimed.
        _card.Background = Skin.Card(_claimButton.IsActive ? Tone.Orange : null);
        _card.Alpha = isClaimed ? 0.7f : 1;
    }

    protected override Widget BuildView() =>
        Kit.ListRow(
                Kit.IconTile(out _questIcon, 148, Tone.Blue).As(out _iconTile),
                Kit.Column(
                    12,
                    Kit.Heading(size: 38).Lines(2).AlignedStart().As(out _descriptionText),
                    Kit.ProgressBar(height: 46).As(out _progressBar)
                ),
                Kit.Column(
                        2,
                        Kit.Row(6, Kit.Icon(56).As(out _rewardIcon), Kit.Heading(size: 40).As(out _rewardText)),
                        Kit.Button("go", Tone.Blue, ButtonSize.Small)
                            .Wide(190)
                            .OnClick(OnGoTo)
                            .As(out _inProgressButton),
                        Kit.Button("claim", size: ButtonSize.Small)
                            .Wide(190)
                            .Shining()
                            .OnClick(OnClaim)
                            .As(out _claimButton),
                        Kit.Icon(IconIds.Check, 88).Named("done").As(out _claimedMark)
                    )
                    .Wide(190)
            )
            .Tall(186)
            .As(out _card);

    /// <summary>Recording the claim sorts the list anew, after which the cell may show another quest.</summary>
    protected abstract void OnClaim();

    /// <summary>
    /// Takes its target from the current data, so a cell that has been given another quest leads to
    /// that one.
    /// </summary>
    private void OnGoTo() =>
        DataUtils.TriggerGoToQuest(
            ControlData.Quest.QuestType,
            ControlData.Quest.QuestTargetId,
            ControlData.Level.QuestRequireNumber
        );
}
