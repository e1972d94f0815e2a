namespace Runtime.Playtest;

/// <summary>
/// The shots whose guide, after a resize, still stands where it was placed before it rather than where a fresh open
/// places it: <c>resize</c> lists what they show, excuses only the guide's own boxes, and fails once one of them
/// follows, so that it leaves this list. Nothing joins it.
/// </summary>
public static partial class ResizePending
{
    // The one part of a pending shot that may differ from a fresh open; any other box, a scroll or a lost state fails.
    private const string Excused = "canvas/windows/Tutorial/guide";

    public static readonly IReadOnlySet<string> Shots = new HashSet<string>(StringComparer.Ordinal);

    /// <summary>
    /// Whether a problem that the check found in a pending shot is only the guide standing elsewhere: every box it
    /// names is the guide's, and it names them all.
    /// </summary>
    public static bool Excuses(string problem)
    {
        var boxes = BoxElsewhere().Matches(problem);
        return boxes.Count > 0
            && !problem.Contains(ResizeCheck.Threw)
            && !problem.Contains("; and ", StringComparison.Ordinal)
            && boxes.Count == problem.Split("; ").Length
            && boxes.All(box => box.Groups[1].Value.StartsWith(Excused, StringComparison.Ordinal));
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"(?:^|; |: )(canvas/\S*) is at ")]
    private static partial System.Text.RegularExpressions.Regex BoxElsewhere();
}
