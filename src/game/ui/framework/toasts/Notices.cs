namespace Runtime.UI;

/// <summary>
/// The notices that the game raises by itself, shown one at a time in the order raised. None is lost to another that
/// is open, or to a window on the move: each waits its turn. One that no longer holds is withdrawn.
/// </summary>
public sealed class Notices
{
    private readonly Queue<Notice> _waiting = [];
    private bool _isPassingOn;

    public static Notices Instance => GameHost.Current.GetOrCreate<Notices>();

    /// <param name="shown">Runs once the notice is on screen.</param>
    /// <param name="choice">A button beside the notice's close, with what it does.</param>
    /// <returns>The notice, to withdraw once what it tells of is over.</returns>
    /// <remarks>A text that already waits is not queued twice; whoever raised it again is told when it shows.</remarks>
    public Notice Add(string text, Action? shown = null, (string Text, Action Act)? choice = null)
    {
        if (_waiting.FirstOrDefault(notice => notice.Text == text && notice.IsWaiting) is { } same)
        {
            same.Shown += shown;
            return same;
        }

        // In the log as the player reads it, so that a report of what was on screen says it word for word.
        Log.Info($"[Notice] {text.ReplaceLineEndings(" ")}");
        var added = new Notice(text) { Shown = shown, Choice = choice };
        _waiting.Enqueue(added);
        if (!_isPassingOn)
        {
            PassOn().Forget();
        }

        return added;
    }

    /// <summary>
    /// Drops a notice that waits, or closes it if it is on screen, as soon as no window stands above it. One that the
    /// player has closed already is left be.
    /// </summary>
    public void Withdraw(Notice notice) => notice.Withdraw();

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
                if (!notice.IsWaiting)
                {
                    _waiting.Dequeue();
                    continue;
                }

                await Wait.Until(() => IsFree || !notice.IsWaiting);
                if (!notice.IsWaiting)
                {
                    continue;
                }

                // A request can still be refused, by a window that opened in the same frame: it is made again.
                WorldMessenger.Publish(
                    new ShowModalMessage(
                        ModalIds.ConfirmAction,
                        new ConfirmActionModal.Data(
                            LocalizationManager.GetLocalize(LocalizeKeys.Information),
                            notice.Text,
                            ConfirmAction: notice.Choice?.Act,
                            ConfirmText: notice.Choice?.Text,
                            Shown: notice.Show,
                            Withdrawn: notice.WithdrawnToken
                        )
                    )
                );
                if (notice.IsWaiting)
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

    /// <summary>One notice, from the moment it is raised until it is shown or withdrawn.</summary>
    public sealed class Notice
    {
        private readonly CancellationTokenSource _withdrawn = new();

        internal Notice(string text) => Text = text;

        public string Text { get; }

        public bool IsShown { get; private set; }

        public bool IsWithdrawn => _withdrawn.IsCancellationRequested;

        internal bool IsWaiting => !IsShown && !IsWithdrawn;

        internal CancellationToken WithdrawnToken => _withdrawn.Token;

        internal Action? Shown { get; set; }

        internal (string Text, Action Act)? Choice { get; init; }

        internal void Show()
        {
            // A window that opens with a notice withdrawn in the meantime closes at once, and counts as not shown.
            if (!IsWithdrawn)
            {
                IsShown = true;
                Shown?.Invoke();
            }
        }

        internal void Withdraw() => _withdrawn.Cancel();
    }
}
