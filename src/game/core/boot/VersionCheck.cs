using System.Globalization;

namespace Runtime.Core;

/// <summary>Compares the game's version with the newest one published and the lowest one still allowed.</summary>
public static class VersionCheck
{
    /// <summary>At most one of the two holds. Neither stops the boot.</summary>
    public static (bool IsOptional, bool IsForced) CheckVersion(string installed, string newest, string lowest)
    {
        if (IsAtLeast(installed, newest))
        {
            return (false, false);
        }

        var isAllowed = IsAtLeast(installed, lowest);
        return (isAllowed, !isAllowed);
    }

    /// <summary>Only the numbers that both have are compared, so 2.0 is as new as 2.0.1.</summary>
    private static bool IsAtLeast(string installed, string remote) =>
        Parse(installed)
            .Zip(Parse(remote), (ours, theirs) => ours.CompareTo(theirs))
            .FirstOrDefault(order => order != 0) >= 0;

    /// <summary>An unreadable version has no numbers, and so demands nothing.</summary>
    private static List<int> Parse(string version)
    {
        List<int> numbers = [];
        foreach (var text in version.Split('.'))
        {
            if (!int.TryParse(text, CultureInfo.InvariantCulture, out var number))
            {
                Log.Warning($"[Boot] Ignoring the unreadable version \"{version}\".");
                return [];
            }

            numbers.Add(number);
        }

        return numbers;
    }
}
