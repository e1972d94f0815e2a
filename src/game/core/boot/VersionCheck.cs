using System.Globalization;

namespace Runtime.Core;

/// <summary>Compares the game's version with the newest one published and the lowest one still allowed.</summary>
public static class VersionCheck
{
    /// <summary>At most one of the two holds. Neither stops the boot.</summary>
    public static (bool IsOptional, bool IsForced) CheckVersion(string installed, string newest, string lowest)
    {
        // An unreadable newest version must not switch off the lowest one.
        var isNewest = IsAtLeast(installed, newest);
        var isForced = isNewest != true && IsAtLeast(installed, lowest) == false;
        return (isNewest == false && !isForced, isForced);
    }

    /// <summary>
    /// Only the numbers that both have are compared, so 2.0 is as new as 2.0.1. An unreadable version gives no answer.
    /// </summary>
    private static bool? IsAtLeast(string installed, string remote) =>
        Parse(installed) is { } ours && Parse(remote) is { } theirs
            ? ours.Zip(theirs, (a, b) => a.CompareTo(b)).FirstOrDefault(order => order != 0) >= 0
            : null;

    private static List<int>? Parse(string version)
    {
        List<int> numbers = [];
        foreach (var text in version.Split('.'))
        {
            if (!int.TryParse(text, CultureInfo.InvariantCulture, out var number))
            {
                Log.Warning($"[Boot] Ignoring the unreadable version \"{version}\".");
                return null;
            }

            numbers.Add(number);
        }

        return numbers;
    }
}
