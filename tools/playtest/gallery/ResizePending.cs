namespace Runtime.Playtest;

/// <summary>
/// The shots whose windows still choose by the canvas's shape when they are built, so that a resize leaves them as
/// they were opened: <c>resize</c> lists what they show, and fails once one of them follows, so that it leaves this
/// list. Nothing joins it.
/// </summary>
public static class ResizePending
{
    public static readonly IReadOnlySet<string> Shots = new HashSet<string>(StringComparer.Ordinal)
    {
        "stage_1_1",
        "tutorial-investor",
        "tutorial-move_on",
        "tutorial-open_crate",
        "tutorial-open_map",
        "tutorial-open_map-boost",
        "tutorial-place_crate",
        "tutorial-upgrade_stall",
    };
}
