namespace Runtime.UI;

/// <summary>
/// The notices that the game raises by itself, shown one at a time in the order raised. None is lost to another that
/// is open, or to a window on the move: each waits its turn.
/// </summary>
public sealed class Notices
{
    private readonly Queue<Notice> _waiting = [];
    private bool _isPassingOn;

    public static Notices Instance => GameHost.Current.GetOrCreate<Notices>();

    /// <param name="shown">Runs once the notice is on screen.</param>
    /// <remarks>A text that already waits is not queued twice; whoever raised it again is told when it shows.</remarks>
    public void Add(string text, Action? shown = null)
    {
        if (_waiting.FirstOrDefault(notice => notice.Text == text && !notice.IsShown) is { } same)
        {
            same.Shown += shown;
            return;
        }

        _waiting.Enqueue(new Notice(text) { Shown = shown });
        if (!_isPassingOn)
        {
            PassOn().Forget();
        }
    }

    private static bool IsFree
    {
        get
        {
            var ui = UIManager.Instance;
            return !ui.IsTransitioning && !ui.Modals.Contains(ModalIds.ConfirmAction);
        }
    }

    private async Task PassOn()
    {
        _isPassingOn = true;
        try
        {
            while (_waiting.TryPeek(out var notice))
            {
                if (notice.IsShown)
                {
                    _waiting.Dequeue();
                    continue;
                }

                await Wait.Until(() => IsFree);

                // A request can still be refused, by a window that opened in the same frame: it is made again.
                WorldMessenger.Publish(
                    new ShowModalMessage(
                        ModalIds.ConfirmAction,
                        new ConfirmActionModal.Data(
                            LocalizationManager.GetLocalize(LocalizeKeys.Information),
                            notice.Text,
                            Shown: notice.Show
                        )
                    )
                );
                if (!notice.IsShown)
                {
                    await Wait.NextFrame();
                }
            }
        }
        finally
        {
            _isPassingOn = false;
        }
    }

    private sealed class Notice(string text)
    {
        public string Text => text;

        public bool IsShown { get; private set; }

        public Action? Shown { get; set; }

        public void Show()
        {
            IsShown = true;
            Shown?.Invoke();
        }
    }
}
