namespace Runtime.Tutorial;

/// <summary>Shows or hides one graphic by the player's progress through the tutorials. It never blocks and never saves.</summary>
public abstract class TutorialHint : Component
{
    private readonly List<IDisposable> _subscriptions = [];

    internal Node Graphic { get; set; } = null!;

    protected static SaveLoadManager Saves => SaveLoadManager.Instance;
    protected static bool IsInReview => RemoteConfigManager.Instance.GetIAPEnableForReview();

    protected abstract bool IsDue { get; }

    protected static bool IsAnyPending(TutorialId[] ids) =>
        !ids.All(Saves.PlayerTrackingOperation.IsCompletedTutorialId);

    protected static bool IsAnyPending(TutorialSoftId[] ids) =>
        !ids.All(Saves.PlayerTrackingOperation.IsCompletedSoftTutorialId);

    protected static bool IsAtOrBefore(int worldId, int stageId) =>
        (Saves.PlayerWorldOperation.CurrentWorldId, Saves.PlayerWorldOperation.CurrentStageId).CompareTo(
            (worldId, stageId)
        ) <= 0;

    protected sealed override void OnActivated()
    {
        UpdateOn<CompleteTutorialMessage>();
        UpdateOn<CompleteSoftTutorialMessage>();

        // The home screen outlives the stages that its hints are limited to.
        UpdateOn<FinishedPrepareStageMessage>();
        Subscribe();
        UpdateUI();
    }

    protected sealed override void OnDeactivated() => _subscriptions.DisposeAll();

    /// <summary>For hints that depend on more than the player's progress.</summary>
    protected virtual void Subscribe() { }

    protected void UpdateOn<TMessage>(Func<TMessage, bool>? isConcerned = null)
        where TMessage : struct, IMessage =>
        WorldMessenger
            .Subscribe<TMessage>(message =>
            {
                if (isConcerned?.Invoke(message) != false)
                {
                    UpdateUI();
                }
            })
            .AddTo(_subscriptions);

    private void UpdateUI() => Graphic.IsActive = IsDue;
}

public static class TutorialHintBuilding
{
    /// <summary>Adds a child that is shown only while the hint is due.</summary>
    public static T WithHint<T>(this T host, TutorialHint hint, Node graphic)
        where T : Node
    {
        hint.Graphic = graphic;
        return host.With(graphic, hint);
    }
}
