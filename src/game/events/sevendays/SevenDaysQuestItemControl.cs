/*
 * Adds a star bonus to the common quest cell: a pill on the icon tile, and stars paid together
 * with the quest's rewards. The base cell builds the row and holds the data, while this class
 * answers whether the quest is claimed and carries out the claim.
 */
using static Runtime.Events.EventState;

namespace Runtime.Events;

/// <summary>A quest of the seven days, which pays stars besides its reward.</summary>
public sealed class SevenDaysQuestItemControl : QuestCell<SevenDaysQuestItemControl.Data>
{
    private Pill _bonusStars = null!;

    /// <summary>
    /// Level 0 here must match the level that OnClaim passes to ClaimQuest, or a claimed quest
    /// would not be found as claimed.
    /// </summary>
    protected override bool IsClaimed =>
        Saves.PlayerSevenDaysEventOperation.IsClaimedQuest(ControlData.DayId, ControlData.Quest, level: 0);

    public override void Initialize(Data data)
    {
        base.Initialize(data);
        _bonusStars.Text = $"{data.StarBonus}";
    }

    /// <summary>
    /// The base view comes first, since the pill is added to the icon tile that belongs to it.
    /// </summary>
    protected override Widget BuildView()
    {
        var row = base.BuildView();
        _bonusStars = IconTile.Add(
            Kit.DarkPill(UISpriteKeys.GetSpriteMoney(MoneyType.SevenDaysStar), 48).Pinned(Anchor.Bottom, y: -14)
        );
        return row;
    }

    /// <summary>
    /// Stars and rewards go to the wallet in one call under one source id, but are shown apart: the
    /// stars from their pill, the rewards from the claim position. The save comes last, so that it
    /// holds both the grant and the claim.
    /// </summary>
    protected override void OnClaim()
    {
        var data = ControlData;
        var sourceId = $"{PlayerSevenDaysEventOperation.GetKeyDailyQuest(data.DayId, data.Quest.QuestId)}";
        ResourceData stars = new(MoneyType.SevenDaysStar, data.StarBonus);
        Wallet.AddResources([stars, .. data.Level.Rewards], ResourceEarnSourceType.SevenDaysQuest, sourceId);
        EventQuestList.ShowClaimed([stars], _bonusStars.Center);
        EventQuestList.ShowClaimed(data.Level.Rewards, ClaimPosition);
        Saves.PlayerSevenDaysEventOperation.ClaimQuest(data.DayId, data.Quest, level: 0);
        Saves.Save();
    }

    public sealed class Data(int dayId, SevenDaysQuestConfigItem config, PlayerQuestData record)
        : QuestCellData(config.Data, record)
    {
        public int DayId => dayId;

        public int StarBonus => config.StarBonus;
    }
}
