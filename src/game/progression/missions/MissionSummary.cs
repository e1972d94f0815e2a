using static Runtime.Progression.StageMissionTrackVisualHelper;

namespace Runtime.Progression;

/// <summary>One level of a mission: its picture, its title, how far it has come and what it pays.</summary>
public sealed class MissionSummary : Row
{
    private readonly Image _icon;
    private readonly Label _descriptionText;
    private readonly ProgressBar _progress;
    private readonly Widget _reward;
    private readonly Image _rewardIcon;
    private readonly Label _rewardText;
    private readonly int _titleLines;
    private StageMissionTrackConfigItem _track = null!;

    /// <param name="iconSize">Sets the height.</param>
    /// <param name="titleLines">How many lines the title may take; on a wide window, at least two.</param>
    public MissionSummary(float iconSize, int titleLines)
        : base(spacing: 14)
    {
        _titleLines = titleLines;
        this.With(
            Kit.IconTile(out _icon, iconSize, Tone.Blue),
            Kit.Column(
                    4,
                    Kit.Heading(size: 34).Lines(titleLines).AlignedStart().Named("title").As(out _descriptionText),
                    Kit.ProgressBar(height: 38).Named("progress").As(out _progress)
                )
                .Grown(),
            Kit.Column(-16, Kit.Icon(68).As(out _rewardIcon), Kit.Outlined(size: 32).As(out _rewardText))
                .Named("reward")
                // As wide as the amount with its word ("11 Bio.", "1,36 mila") at full size, so that a short one
                // leaves the title its room.
                .AtLeast(104)
                .As(out _reward)
        );
    }

    public bool IsClaimable { get; private set; }

    protected override Vector2 MeasureContent(float widthLimit)
    {
        // A wide window leaves the card room to grow down, where a phone's keeps it to the stage's edge: there a long
        // title wraps at full size rather than shrinking beside the reward and the claim.
        _descriptionText.MaxLines = Canvas.Current.Size.X > Canvas.Width ? Math.Max(_titleLines, 2) : _titleLines;
        return base.MeasureContent(widthLimit);
    }

    public void Show(StageMissionTrackConfigItem track, int level, PlayerQuestData? quest)
    {
        _track = track;
        var isReached = quest?.CanClaimed.Contains(track.Quest.GetSavedId(level)) == true;

        IsClaimable = isReached;
        var required = quest?.RequireNumber.GetValueOrDefault(level) ?? 0;
        _progress.SetProgress(isReached ? required : quest?.CurrentValue ?? 0, required);
        _descriptionText.Bind(() => BuildDisplayTitle(track, level));
        _icon.Load(ResolveIconSpriteKey(track));

        var preview = GetRewardForLevel(track, level);
        _reward.IsActive = preview is not null;
        _reward.Motion = IsClaimable ? IdleMotion.Pulse : IdleMotion.None;
        if (preview is { } reward)
        {
            _rewardIcon.Load(ResourceItemControl.IconOf(reward.ResourceId));
            _rewardText.Text = reward.ResourceNumber.GetFormatNumber();
        }
    }

    /// <summary>Pays the track's lowest reached level, if there is one.</summary>
    public void Claim()
    {
        var from = _rewardIcon.Center;
        AudioManager.Instance.PlaySfx(SoundIds.RewardClaim);
        DisplayClaimFx(SaveLoadManager.Instance.PlayerStageMissionOperation.ClaimTrack(_track.Quest.QuestId), from);
    }
}
