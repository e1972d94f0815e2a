namespace Runtime.Events;

/// <summary>A band of places and its rewards. The medal places name whoever holds them now.</summary>
public sealed class WorldEventLeaderBoardRewardItemControl : BaseControl<WorldEventLeaderBoardRewardItemControl.Data>
{
    private Widget _card = null!;
    private WorldEventLeaderBoardBadgeControl _badgeControl = null!;
    private Label _nameText = null!;
    private Widget _playerMark = null!;
    private Row _rewards = null!;

    public override void Initialize(Data data)
    {
        var isPlayerRank = data.Holder is { IsPlayer: true };
        _card.Named(isPlayerRank ? "player" : "band").Background = Skin.Card(isPlayerRank ? Tone.Orange : null);
        _badgeControl.SetBadge(data.ConfigItem.MaxRank, data.ConfigItem.MinRank);
        _nameText.IsActive = _badgeControl.HasMedal;
        _nameText.Text = data.Holder?.Name ?? "";
        _playerMark.IsActive = isPlayerRank;
        foreach (var reward in data.ConfigItem.GetMode(data.EventMode).Rewards)
        {
            OnCleanup(_rewards.Add(new ResourceItemControl(132).Showing(reward)).Destroy);
        }
    }

    protected override Widget BuildView() =>
        Kit.ListRow(
                new WorldEventLeaderBoardBadgeControl().As(out _badgeControl),
                Kit.Column(
                    6,
                    Kit.Heading(size: 38).As(out _nameText),
                    Kit.Tag(Tone.Orange, "world_event_your_place").Hugging().As(out _playerMark)
                ),
                Kit.Row(12).As(out _rewards)
            )
            .As(out _card);

    /// <param name="EventMode">The mode whose rewards are shown.</param>
    /// <param name="ConfigItem">The band.</param>
    /// <param name="Holder">The player if within the band, else whoever is in its last place.</param>
    public sealed record Data(
        EventMode EventMode,
        RankRewardRangeConfigItem ConfigItem,
        PlayerWorldEventDisplayBotData? Holder
    );
}
