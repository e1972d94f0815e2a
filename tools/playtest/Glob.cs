/*
 * Accepts a name if one of the comma-separated patterns fits all of it, whatever the case of its
 * letters.
 */
using System.IO.Enumeration;

namespace Runtime.Playtest;

/// <summary>Patterns with * and ?, separated by commas.</summary>
public sealed class Glob(string patterns)
{
    public bool Matches(string name) =>
        patterns.Split(',').Any(pattern => FileSystemName.MatchesSimpleExpression(pattern, name));

    public override string ToString() => patterns;
}
