/*
 * Shows the running challenge's quests under a banner with a countdown. BuildView creates the
 * widgets and fills the three fields, so it has to run before BaseInitialize, which wires the
 * close button, marks the window as seen, follows the timer and hands the rows to EventQuestList.
 * From then on the timer drives the pill and quest messages drive the list.
 */
using static Runtime.Events.EventState;

namespace Runtime.Events;

/// <summary>The quests of the running challenge. It stays usable if it is open when the challenge ends.</summary>
public sealed class ChallengeEventModal : BaseModal<EmptyModalData>, IChallengeEventUI
{
    private Button _closeButton = null!;
    private Pill _timer = null!;
    private QuestBoard _quests = null!;

    public void SetupChallengeEventVisual() { }

    public void UpdateChallengeEventTime(double seconds) => _timer.ShowEventEnd(seconds);

    protected override Widget BuildView() =>
        Kit.WidePage(
            "challenge_event",
            Tone.Red,
            out _closeButton,
            new QuestPageLayout(
                Kit.HeroBanner(
                    Tone.Red,
                    Kit.Icon(IconIds.Trophy, 260),
                    Kit.Text(TextStyles.On(Tone.Red, 56), "challenge_event_slogan"),
                    Kit.Text(TextStyles.On(Tone.Red, 34), "challenge_event_hint").Lines(2),
                    Kit.TimerPill().Hugging().As(out _timer)
                ),
                beside: null,
                tabs: null,
                new QuestBoard { FillsLastLine = true }.As(out _quests),
                standsApart: false
            )
        );

    protected override void BaseInitialize(EmptyModalData data)
    {
        _closeButton.SetClickListener(Close);
        EventViews.MarkSeenToday(DailyDisplayPopupType.ChallengeEvent);
        this.Follow(GameManager.Instance.ChallengeEventTimer, this);
        // GetRows is passed as a lazy sequence: ShowQuests walks it again at each sort, so the
        // records are looked up afresh then, while a progress message only redraws the cells in
        // place.
        this.ShowQuests(_quests, QuestGroupType.ChallengeEvent, ControlIds.ChallengeEventQuestItem, GetRows());
    }

    private static IEnumerable<QuestCellData> GetRows()
    {
        foreach (var quest in DataConfigManager.Instance.Load<ChallengeEventConfig>().Data.Quests)
        {
            // A configured quest for which the player has no record is left out of the list.
            if (Saves.PlayerChallengeEventOperation.TryGetPlayerQuestData(quest.QuestId, out var record))
            {
                yield return new QuestCellData(quest, record, record.RandomQuestLevelIndex);
            }
        }
    }
}
