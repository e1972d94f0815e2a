using System.Runtime.CompilerServices;

namespace Runtime.Playtest;

/// <summary>Takes down one check; the problem is reported when it does not hold.</summary>
public delegate void Requirement(bool holds, string subject, string problem);

/// <summary>The demands that table rules make, each reported under the name of the file that breaks it.</summary>
public sealed class TableCheck(string path, Requirement report)
{
    /// <summary>The same file, with the row in question named in every finding.</summary>
    public TableCheck At(string row) => new($"{path}, {row}", report);

    public void Require(bool holds, string problem) => report(holds, path, problem);

    public void Positive(double value, [CallerArgumentExpression(nameof(value))] string name = "") =>
        Require(value > 0, $"{FieldName(name)} must be above 0.");

    public void Filled<T>(T[] rows, [CallerArgumentExpression(nameof(rows))] string name = "") =>
        Require(rows.Length > 0, $"{FieldName(name)} must not be empty.");

    /// <summary>For rows that are looked up by position: their ids run on from the first without a gap.</summary>
    public void Numbered<T>(
        IEnumerable<T> rows,
        Func<T, int> id,
        int first = 1,
        [CallerArgumentExpression(nameof(id))] string name = ""
    ) =>
        Require(
            rows.Any() && rows.Index().All(row => id(row.Item) == first + row.Index),
            $"{FieldName(name)} must count up from {first}."
        );

    public void Rising<T>(
        IEnumerable<T> rows,
        Func<T, double> value,
        [CallerArgumentExpression(nameof(value))] string name = ""
    ) =>
        Require(
            rows.Zip(rows.Skip(1)).All(pair => value(pair.First) < value(pair.Second)),
            $"{FieldName(name)} must rise from row to row."
        );

    public void Unique<T, TKey>(
        IEnumerable<T> rows,
        Func<T, TKey> key,
        [CallerArgumentExpression(nameof(key))] string name = ""
    )
    {
        foreach (var repeated in rows.GroupBy(key).Where(group => group.Count() > 1))
        {
            Require(false, $"{FieldName(name)} {repeated.Key} is listed twice.");
        }
    }

    /// <summary>For odds that the player is shown as they stand.</summary>
    public void SumsToOne<T>(
        IEnumerable<T> rows,
        Func<T, float> weight,
        [CallerArgumentExpression(nameof(weight))] string name = ""
    ) =>
        Require(
            Math.Abs(rows.Sum(weight) - 1) < 0.001 && rows.All(row => weight(row) >= 0),
            $"{FieldName(name)} must sum to 1."
        );

    public void Covers<T>(IEnumerable<T> listed, IEnumerable<T> needed, string what)
    {
        foreach (var missing in needed.Except(listed))
        {
            Require(false, $"{what} {missing} is missing.");
        }
    }

    private static string FieldName(string expression)
    {
        var member = expression[(expression.LastIndexOf('.') + 1)..];
        return char.ToLowerInvariant(member[0]) + member[1..];
    }
}
