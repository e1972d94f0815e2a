/*
 * Displays one mode's quests and rewards beside a poster, without offering any claim. BuildView
 * creates the widgets and fills the fields, which BaseInitialize then relies on to set the title,
 * the poster and the rows. Event and mode come from Data rather than from the running event, so a
 * mode that is not being played can be shown.
 */
namespace Runtime.Events;

/// <summary>Shows what the quests of one mode pay, so that the modes can be compared before one is chosen.</summary>
public sealed class WorldEventRewardsModal : BaseModal<WorldEventRewardsModal.Data>
{
    private Button _closeButton = null!;
    private Ribbon _title = null!;
    private WorldEventPoster _poster = null!;
    private VerticalRecyclingScroller _scroller = null!;

    protected override Widget BuildView() =>
        Kit.WidePage(
            "rewards",
            Tone.Teal,
            out _closeButton,
            new SideBySide(
                24,
                new WidePoster(
                    Kit.Ribbon(Tone.Teal).Named("mode").As(out _title),
                    new WorldEventPoster(380).As(out _poster)
                ),
                WorldEventRewardItemControl.Columns(namesOneColumn: true, out _scroller),
                WorldEventRewardItemControl.LeastWidth
            )
            {
                // The 24 taken off equals the gap given to SideBySide above, so the two change
                // together.
                MostRestWidth = Page.MostContentWidth - Page.PhoneContentWidth - 24,
                LeastLeadWidth = Page.LeastPosterWidth,
            }.Grown()
        );

    protected override void BaseInitialize(Data data)
    {
        _closeButton.SetClickListener(Close);
        _poster.Show(data.EventId);
        _title.Tone = data.EventMode.GetTone();
        _title.Label.Localize(LocalizeKeys.GetWorldEventRewardTitle(data.EventMode));
        // No claim action is passed, so each row hides its progress bar and draws neither reward
        // as claimed.
        _scroller.Generate(
            ControlIds.WorldEventReward,
            WorldEventTrack
                .GetSteps(data.EventId, data.EventMode)
                .ConvertAll(step => new WorldEventRewardItemControl.Data(data.EventId, step))
        );
    }

    public sealed record Data(EventId EventId, EventMode EventMode) : IModalData;
}
