namespace Runtime.Playtest;

/// <summary>Checks one kind of content, inside a booted game of its own. Rules are found by reflection.</summary>
public interface ILintRule
{
    void Check(LintReport report);
}
