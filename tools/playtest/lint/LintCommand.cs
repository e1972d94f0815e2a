/*
 * Runs the lint rules whose type names match a glob and prints their problems and a total. Each
 * rule gets its own player and report, so the rules can run in parallel; the result is true only
 * when no problem was found.
 */
namespace Runtime.Playtest;

public sealed class LintCommand : ICommand
{
    public string Name => "lint";

    public string Usage =>
        """
            lint [--only GLOB]
              Loads and checks all the content; --only picks rules by name.
            """;

    public bool Run(Arguments arguments)
    {
        var only = new Glob(arguments.Option("--only") ?? "*");
        arguments.Finish();
        var rules = Discovery.All<ILintRule>().Where(rule => only.Matches(rule.GetType().Name)).ToList();
        if (rules.Count == 0)
        {
            throw new StartupException($"No rule matches {only}.");
        }

        // AsOrdered keeps the reports in rule order, so the output does not depend on which rule
        // finishes first.
        var reports = rules.AsParallel().AsOrdered().Select(Apply).ToList();
        var problems = reports.SelectMany(report => report.Problems).ToList();
        problems.ForEach(Console.WriteLine);
        Console.WriteLine($"lint: {reports.Sum(report => report.CheckCount)} checks, {problems.Count} problems");
        return problems.Count == 0;
    }

    private static LintReport Apply(ILintRule rule)
    {
        // The player is disposed on return, so callers may read only the report's problems and
        // count.
        using var player = Player.Start();
        var report = new LintReport(player);
        report.Try(rule.GetType().Name, () => rule.Check(report));
        return report;
    }
}
