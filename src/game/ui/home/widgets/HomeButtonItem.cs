namespace Runtime.UI;

/// <summary>A side button that leads to one feature or offer.</summary>
/// <param name="name">Also picks the caption: "lucky-draw" reads "home_lucky_draw".</param>
/// <param name="icon">Null for a button that loads its own.</param>
/// <param name="tone">Cream unless given.</param>
/// <param name="dots">The reasons for its red dot.</param>
public abstract class HomeButtonItem(string name, string? icon, Tone? tone = null, params NotificationType[] dots)
    : HomeBaseItem
{
    private const float CaptionRoom = 24;

    // The pill hangs 55 below the button, and a neighbour's red dot, pulsing, rises about 17 above its top.
    private const float TimerRoom = 76;

    // In a column the next button's dot comes right under the words. A caption hangs, in the tallest scripts, to about
    // 18 below its button, and there the pill hangs clear of it, from 23 to 65 below; the next button's dot sits low on
    // its corner, so that it rises only about 9 above that button's top, reads as its own and keeps off the words of
    // the button above in every language.
    private const float StackedCaptionRoom = 36;
    private const float StackedTimerRoom = 90;
    private const float StackedTimerDrop = 44;
    private const float StackedDotInset = 12;
    private const float StackedDotDrop = 16;

    private bool _isStacked;
    private const float ShineSeconds = 1.5f;

    public Sprite? FlyIcon => Button.Icon.Sprite;
    public Vector2 LandingPoint => Button.Center;

    protected HudButton Button { get; private set; } = null!;

    /// <summary>Greets an icon that has flown to the button.</summary>
    public void Triggered()
    {
        Button.Bounce(0.35f);
        Shine().Forget();
    }

    protected static void Open(string modal, IModalData? data = null) =>
        WorldMessenger.Publish(new ShowModalMessage(modal, data));

    protected override Widget BuildView()
    {
        Button = Kit.SideButton(icon, $"home_{name.Replace('-', '_')}", tone).Named(name).OnClick(OnClick);
        if (dots.Length > 0)
        {
            Button.Add(new NotificationIcon(Button.Dot, dots));
        }

        return Button.Margined(new Edges(Bottom: CaptionRoom));
    }

    protected abstract void OnClick();

    /// <summary>Makes room under the button for another below it, as in a side rail.</summary>
    public void Stack()
    {
        _isStacked = true;
        Button.Dot.Pinned(Anchor.TopRight, -StackedDotInset, StackedDotDrop);
        Button.Timer.Pinned(Anchor.Bottom, y: StackedTimerDrop);
        ShowStatus(Button.Timer.IsActive ? Button.Timer.Text : null);
    }

    /// <param name="isShown">Whether the button shows.</param>
    /// <param name="feature">What analytics calls the feature, if its first appearance is reported.</param>
    protected void SetShown(bool isShown, string? feature = null)
    {
        IsActive = isShown;
        if (isShown && feature is not null)
        {
            FirebaseManager.Instance.LogUnlockFeatureIfFirstTime(feature);
        }
    }

    protected void ShowTime(double seconds) => ShowStatus(Math.Max(0, seconds).GetFormattedTime());

    /// <summary>Puts a word in the pill under the button; null takes the pill away.</summary>
    protected void ShowStatus(string? text)
    {
        Button.ShowTimer(text);
        Button.Margin = new Edges(
            Bottom: (text is null, _isStacked) switch
            {
                (true, false) => CaptionRoom,
                (false, false) => TimerRoom,
                (true, true) => StackedCaptionRoom,
                (false, true) => StackedTimerRoom,
            }
        );
    }

    private async Task Shine()
    {
        Button.Shines = true;
        await Wait.Seconds(ShineSeconds, LifeToken);
        Button.Shines = false;
        UpdateUI();
    }
}
