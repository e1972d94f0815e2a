/*
 * Turns the states reported by the invite helper timer into the look of a home button. Once
 * registered through Follow, the timer drives the interface's methods; the Setup ones go through
 * SetLook, which also stores _isAvailableToInvite. OnClick and the tutorial hand read that flag,
 * so a tap opens the window for the state last reported.
 */
namespace Runtime.UI;

/// <summary>Shows how the invited helper's visit stands, and opens the window that suits.</summary>
public sealed class InviteHelperItemControl() : HomeButtonItem("helper", HomeIcons.Helper), IInviteHelperUI
{
    private static readonly Rgb HelpingColor = 0x8DD47C;
    private static readonly Rgb AwayColor = 0xCF5955;

    private bool _isAvailableToInvite;
    /// <summary>
    /// Starts at a value no report can yield, since seconds are clamped to 0 or more, so the first
    /// report writes the text even when it is 0.
    /// </summary>
    private long _shownSeconds = -1;

    public override void Initialize()
    {
        // The button stands right on the dock, so its countdown takes the caption's place.
        Button.Timer.AtMost(144).Padded((8, 0)).Pinned(Anchor.Bottom, y: -6);
        Button.WithHint(
            new SoftTutorialHand(TutorialSoftId.IntroduceInviteHelper),
            new TutorialHand(HandRank.Feature, "tutorial_invite_helper") { When = () => _isAvailableToInvite }
        );
        this.Listen<OpenInviteHelperModalMessage>(_ => OnClick());
        this.Follow(Gameplay.InviteHelperTimer, this);
    }

    public override void UpdateUI() => Gameplay.InviteHelperTimer.CheckAndUpdateState(force: true);

    public void EnableInviteHelper() => IsActive = true;

    public void DisableInviteHelper() => IsActive = false;

    public void SetupInviteHelperWhenAvailableToInvite() => SetLook(isAvailable: true, hasNotice: true);

    public void SetupInviteHelperWhenWaitingToAvailable() => SetLook(timeColor: AwayColor);

    public void SetupInviteHelperWhenInInviteDuration() => SetLook(isHelping: true, timeColor: HelpingColor);

    public void SetupInviteHelperWhenInExtendDuration() => SetLook(isHelping: true, timeColor: HelpingColor);

    public void SetupInviteHelperWhenInAskForExtendDuration() => SetLook(hasNotice: true);

    public void UpdateCurrentInviteHelperTimeRemain(
        double remainTotalSeconds,
        bool waitingAvailable,
        bool inInviteDuration,
        bool inExtendDuration,
        bool isAskExtendDuration
    )
    {
        // This timer reports every frame.
        var seconds = (long)Math.Max(0, remainTotalSeconds);
        // The cast drops fractions, so 59.9 and 59.1 both give 59 and the text is formatted once
        // for that second.
        if (seconds != _shownSeconds)
        {
            (_shownSeconds, Button.Timer.Text) = (seconds, seconds.GetFormattedTime());
        }
    }

    protected override void OnClick()
    {
        FirebaseManager.Instance.LogButtonClickEvent(ButtonType.HomeInviteHelper);
        if (_isAvailableToInvite)
        {
            Open(ModalIds.InviteHelperSelection);
        }
        else
        {
            Open(ModalIds.InviteHelper, new InviteHelperModal.Data(0, false));
        }
    }

    /// <summary>
    /// Omitted arguments reset the flag, tone and dot, so nothing from the previous state lingers
    /// in them.
    /// </summary>
    private void SetLook(
        bool isAvailable = false,
        bool isHelping = false,
        bool hasNotice = false,
        Rgb? timeColor = null
    )
    {
        _isAvailableToInvite = isAvailable;
        Button.Tone = isHelping ? Tone.Green : Tone.Cream;
        Button.Dot.IsActive = hasNotice;
        (Button.Label.IsActive, Button.Timer.IsActive) = (isAvailable, !isAvailable);
        // Without a colour the timer keeps its last one, as when asking for an extension, which
        // passes none while the timer still shows.
        Button.Timer.Label.Color = timeColor ?? Button.Timer.Label.Color;
    }
}
