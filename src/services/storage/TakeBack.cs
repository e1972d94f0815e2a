namespace Runtime.Services;

/// <summary>
/// A game kept aside that the player chose to play again. Asked for during a run, it takes the store's names at the
/// next start, before the store opens, and the game played until then is kept aside in turn, whole, under a name of
/// its own: each move goes to a name that is free, and a swap that cannot be finished is undone.
/// </summary>
internal static class TakeBack
{
    // A game is its file, its journal (which holds its latest saves after a run that was killed), its key and its good
    // copy: each move takes them all, the journal first.
    private static readonly string[] Suffixes = ["-wal", "-shm", "", ".key", ".good"];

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
            foreach (var suffix in Suffixes.Where(suffix => File.Exists(store + suffix)))
            {
                Move(store + suffix, replaced + suffix, moved);
            }

            foreach (var suffix in Suffixes.Where(suffix => File.Exists(kept + suffix)))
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
                Undo(moved[i]);
            }

            Log.Warning(
                $"[SaveLoad] The kept game could not be played again, so everything stays where it was: {failure.Message}"
            );
            return null;
        }
        finally
        {
            try
            {
                File.Delete(request);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Log.Warning(
                    $"[SaveLoad] {request} could not be removed, so the swap may be asked again: {failure.Message}"
                );
            }
        }
    }

    // An undo that fails leaves that one file under its new name, told by name, and the store opens as it finds itself.
    private static void Undo((string From, string To) move)
    {
        try
        {
            File.Move(move.To, move.From);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[SaveLoad] {move.To} could not be put back as {move.From}: {failure.Message}");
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
            .First(name => Suffixes.All(suffix => !Path.Exists(name + suffix)));
}
