namespace Runtime.Services;

/// <summary>
/// A game kept aside that the player chose to play again. Asked for during a run, it takes the store's names at the
/// next start, before the store opens, and the game played until then is kept aside in turn, whole, under a name of
/// its own: each move goes to a name that is free, and a swap that cannot be finished is undone.
/// </summary>
internal static class TakeBack
{
    private static readonly string[] StoreSuffixes = ["-wal", "-shm", "", ".key", ".good"];
    private static readonly string[] KeptSuffixes = ["", ".key", ".good"];

    /// <summary>Asks for the kept game at <paramref name="kept"/> to be played from the next start on.</summary>
    public static void Ask(string store, string kept)
    {
        var request = RequestOf(store);
        using (var file = OwnerOnlyFile.Create($"{request}.new"))
        using (var writer = new StreamWriter(file))
        {
            writer.Write(Path.GetFileName(kept));
        }

        File.Move($"{request}.new", request, overwrite: true);
    }

    /// <summary>Carries out what was asked, once. Returns where the game played until now is kept, if it was swapped.</summary>
    public static string? Swap(string store)
    {
        var request = RequestOf(store);
        if (!File.Exists(request))
        {
            return null;
        }

        List<(string From, string To)> moved = [];
        try
        {
            var name = Path.GetFileName(File.ReadAllText(request).Trim());
            var kept = Path.Combine(Path.GetDirectoryName(store)!, name);

            // Only a game of this folder, kept with the key it opens with, is worth the swap.
            if (
                !name.StartsWith($"{Path.GetFileName(store)}.", StringComparison.Ordinal) || !File.Exists($"{kept}.key")
            )
            {
                Log.Warning($"[SaveLoad] {name} was to be played again, but it is gone or has no key; nothing moved.");
                return null;
            }

            var replaced = FreeName(store);
            foreach (var suffix in StoreSuffixes.Where(suffix => File.Exists(store + suffix)))
            {
                Move(store + suffix, replaced + suffix, moved);
            }

            foreach (var suffix in KeptSuffixes.Where(suffix => File.Exists(kept + suffix)))
            {
                Move(kept + suffix, store + suffix, moved);
            }

            Log.Warning(
                $"[SaveLoad] {name} is played again, as asked; the game played until now is kept as {replaced}."
            );
            return moved.Any(move => move.To.StartsWith(replaced, StringComparison.Ordinal)) ? replaced : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            for (var i = moved.Count - 1; i >= 0; i--)
            {
                File.Move(moved[i].To, moved[i].From);
            }

            Log.Warning(
                $"[SaveLoad] The kept game could not be played again, so everything stays where it was: {failure.Message}"
            );
            return null;
        }
        finally
        {
            File.Delete(request);
        }
    }

    private static string RequestOf(string store) => $"{store}.take-back";

    private static void Move(string from, string to, List<(string From, string To)> moved)
    {
        File.Move(from, to);
        moved.Add((from, to));
    }

    private static string FreeName(string store) =>
        Enumerable
            .Range(1, int.MaxValue)
            .Select(n => $"{store}.replaced-{n}")
            .First(name => StoreSuffixes.All(suffix => !Path.Exists(name + suffix)));
}
