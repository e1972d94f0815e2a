namespace Runtime.Core;

/// <summary>Addresses of the overlays that lie above screens and modals.</summary>
public static class ActivityIds
{
    public const string Loading = "ui-activity-loading";
    public const string Particle = "ui-activity-particle";
    public const string NextStage = "ui-activity-next-stage";
    public const string NextWorld = "ui-activity-next-world";
    public const string TransitionToEvent = "ui-activity-transition-to-event";
}
