namespace Runtime.LiveOps;

/// <summary>One red-dot rule: a question about the player's state, and what may change its answer.</summary>
public sealed class NotificationCheck
{
    private readonly Func<bool> _condition;

    internal NotificationCheck(Func<bool> condition, params NotificationTrigger[] triggers)
    {
        _condition = condition;
        Triggers = triggers;
    }

    internal NotificationTrigger[] Triggers { get; }

    internal ResourceId[] ResourceIdChecks { get; init; } = [];

    /// <summary>Whether the rule holds now. A few rules also record or report what they find.</summary>
    public bool CheckUpdate() => _condition();
}
