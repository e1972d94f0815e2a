using static Runtime.Daily.DailyState;

namespace Runtime.Daily;

/// <summary>A quest of the daily pass, which has one level.</summary>
public sealed class DailyRewardsBattlePassQuestItemControl : BaseCell<DailyRewardsBattlePassQuestItemControl.Data>
{
    private Widget _card = null!;
    private Image _questIcon = null!;
    private Label _descriptionText = null!;
    private ProgressBar _progressBar = null!;
    private Image _rewardIcon = null!;
    private Label _rewardText = null!;
    private CommonButton _inProgressButton = null!;
    private CommonButton _claimButton = null!;
    private Widget _claimedMark = null!;
    private Data _data = null!;

    private QuestConfigItem Quest => _data.Quest;

    private QuestLevelConfigItem Level => Quest.Items[0];

    public override void Initialize(Data data)
    {
        _data = data;
        _questIcon.Load(UISpriteKeys.GetSpriteQuest(Quest.QuestType));
        _descriptionText.Text = DataUtils.GetQuestDescription(
            Quest.QuestType,
            Quest.QuestTargetId,
            Level.QuestRequireNumber
        );
        _rewardIcon.Load(ResourceItemControl.IconOf(Level.Rewards[0].ResourceId));
        _rewardText.Text = $"+{Level.Rewards[0].ResourceNumber.GetFormatNumber()}";
    }

    public override void OnBecomeVisible(ScrollerSide side) => UpdateUI();

    public void UpdateUI()
    {
        var required = Level.QuestRequireNumber;
        var shown = Math.Min(_data.Record.CurrentValue, required);
        (_progressBar.Value, _progressBar.Label.Text) = ((float)shown / required, $"{shown}/{required}");

        var isClaimed = Rules.IsClaimedDailyBattlePassQuest(Quest.GetSavedId(0));
        _claimedMark.IsActive = isClaimed;
        _claimButton.IsActive = !isClaimed && shown == required;
        _inProgressButton.IsActive = !isClaimed && shown < required;
        _card.Background = Skin.Card(_claimButton.IsActive ? Tone.Orange : null);
        _card.Alpha = isClaimed ? 0.7f : 1;
    }

    protected override Widget BuildView() =>
        Kit.ListRow(
                Kit.IconTile(out _questIcon, 148, Tone.Blue),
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

    private void OnGoTo() => DataUtils.TriggerGoToQuest(Quest.QuestType, Quest.QuestTargetId, Level.QuestRequireNumber);

    private void OnClaim()
    {
        Wallet.AddResources(Level.Rewards, ResourceEarnSourceType.DailyBattlePassQuest, $"{Quest.QuestId}");
        if (Level.Rewards is [{ ResourceType: ResourceType.Money } money, ..])
        {
            WorldMessenger.Publish(
                new DisplayResourceParticleMessage(
                    money.ResourceNumber,
                    new Vector3(_claimButton.Center, 0),
                    money.ResourceId
                )
            );
        }

        // This sorts the list anew, after which the cell may show another quest.
        Rules.ClaimedDailyBattlePassQuest(Quest, level: 0);
        Saves.Save();
    }

    public sealed class Data(QuestConfigItem quest, PlayerQuestData record) : CellData
    {
        public QuestConfigItem Quest => quest;

        public PlayerQuestData Record => record;
    }
}
