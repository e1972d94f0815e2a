namespace Runtime.LiveOps;

/// <summary>
/// Shows a red dot while at least one of its rules holds. It never polls: it looks when it is activated, when a watched
/// resource changes and when one of its rules' messages arrives. It belongs on the dot's holder, not on the dot.
/// </summary>
public sealed class NotificationIcon : Component
{
    private readonly Node _dot;
    private readonly NotificationCheck[] _checks;
    private readonly HashSet<ResourceId> _resources;
    private readonly List<IDisposable> _subscriptions = [];

    /// <param name="types">Asked in this order, until one holds.</param>
    public NotificationIcon(Node dot, params NotificationType[] types)
        : this(dot, [.. types.Select(NotificationCheckFactory.Create).OfType<NotificationCheck>()]) { }

    /// <param name="checks">Asked in this order, until one holds.</param>
    public NotificationIcon(Node dot, params NotificationCheck[] checks)
    {
        _dot = dot;
        _checks = checks;
        _resources = [.. _checks.SelectMany(check => check.ResourceIdChecks)];
        _dot.IsActive = false;
    }

    public void UpdateNotification() => _dot.IsActive = Array.Exists(_checks, static check => check.CheckUpdate());

    protected override void OnActivated()
    {
        if (_resources.Count > 0)
        {
            WorldMessenger.Subscribe<UpdatedResourceMessage>(OnResourceChanged).AddTo(_subscriptions);
        }

        foreach (var trigger in _checks.SelectMany(check => check.Triggers).Distinct())
        {
            trigger.Subscribe(UpdateNotification).AddTo(_subscriptions);
        }

        UpdateNotification();
    }

    protected override void OnDeactivated() => _subscriptions.DisposeAll();

    private void OnResourceChanged(UpdatedResourceMessage message)
    {
        if (_resources.Contains(message.ResourceId))
        {
            UpdateNotification();
        }
    }
}
