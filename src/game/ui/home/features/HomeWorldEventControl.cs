/*
 * Keeps the world event's button right through two phases, announced and running. UpdateUI reads
 * the phase from the event itself and sets the grey look and the visibility, while the timer
 * supplies the time to the end or to the start. OnClick checks the phase again and opens the gate
 * or shows a toast.
 */
using static Runtime.LiveOps.NotificationType;

namespace Runtime.UI;

/// <summary>Leads to the running world event. One that is only announced shows grey, counting down to its start.</summary>
public sealed class HomeWorldEventControl()
    : HomeButtonItem("world-event", icon: null, Tone.Teal, CanClaimWorldEventQuest, IntroduceWorldEventRankReward),
        IWorldEventUI
{
    private static PlayerWorldEventOperation Event => Gameplay.WorldEventOperation;

    /// <summary>Reports that the event's gate, which sells its pass, was opened.</summary>
    public static void LogGateOpened()
    {
        // The event Moon, for example, is reported as "Moon_pack_pass".
        var pack = $"{Event.EventId}_pack_pass";
        FirebaseManager.Instance.LogIAPScreenPack(pack, "user_click", pack);
    }

    public override void Initialize()
    {
        Button.Icon.Load(UISpriteKeys.GetWorldEventIcon(Event.EventId));
        this.Listen<StartStageMessage>(_ => UpdateUI());
        // Without a timer the button still answers to StartStageMessage.
        if (Gameplay.TryGetWorldEventTimer(Event.EventId, out var timer))
        {
            this.Follow(timer, this);
        }
    }

    public override void UpdateUI()
    {
        var isRunning = Event.IsCanShow();
        Button.IsGrey = !isRunning;
        SetShown(isRunning || Event.IsWaitingNextEvent(), "world_event");
    }

    /// <summary>
    /// The flags are ignored in favour of the event's own state, so a timer call and a stage start
    /// follow the same rule.
    /// </summary>
    public void SetupWorldEventVisual(bool isShow, bool isWaiting) => UpdateUI();

    public void UpdateWorldEventVisual(double secondsToEnd) => ShowTime(secondsToEnd);

    public void UpdateWorldEventVisualWaitingNextEvent(double secondsToStart)
    {
        // A new listener is told both times, whichever applies.
        if (!Event.IsCanShow())
        {
            ShowTime(secondsToStart);
        }
    }

    protected override void OnClick()
    {
        // If the event is neither running nor awaited by the time of the click, nothing happens.
        if (Event.IsCanShow())
        {
            Open(ModalIds.WorldEventGate);
            LogGateOpened();
        }
        else if (Event.IsWaitingNextEvent())
        {
            var text = LocalizationManager.Format(
                LocalizeKeys.WorldEventComingUp,
                Event.GetRemainTimeToStart().GetFormattedTime()
            );
            WorldMessenger.Publish(new ShowToastMessage(text, ToastType.Warning));
        }
    }
}
