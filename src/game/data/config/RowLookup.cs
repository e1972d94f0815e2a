namespace Runtime.DataConfig;

internal static class RowLookup
{
    /// <summary>The first row with the key, or a row whose numbers are all zero and whose lists are empty.</summary>
    public static TRow FirstOrBlank<TRow, TKey>(this TRow[] rows, Func<TRow, TKey> keyOf, TKey key)
        where TRow : new()
    {
        foreach (var row in rows)
        {
            if (EqualityComparer<TKey>.Default.Equals(keyOf(row), key))
            {
                return row;
            }
        }

        return Blank<TRow>.Row;
    }

    private static class Blank<TRow>
        where TRow : new()
    {
        public static readonly TRow Row = new();
    }
}
