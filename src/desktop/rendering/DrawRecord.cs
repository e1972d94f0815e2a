using System.Runtime.InteropServices;

namespace Runtime.Desktop;

/// <summary>Remembers what a cached picture shows, to tell when it is out of date.</summary>
internal sealed class DrawRecord
{
    private readonly List<MeshDraw> _draws = [];

    /// <summary>Takes the new list and says whether it differs from the last.</summary>
    public bool Update(ReadOnlySpan<MeshDraw> draws) => Update(draws, changed: null);

    /// <summary>
    /// Takes the new list and says whether it differs from the last. What lies between the lists' common start and
    /// common end, in the old and in the new, goes into <paramref name="changed"/>: a draw that came or went alone.
    /// </summary>
    public bool Update(ReadOnlySpan<MeshDraw> draws, List<MeshDraw>? changed)
    {
        var old = CollectionsMarshal.AsSpan(_draws);
        var start = draws.CommonPrefixLength(old);
        if (start == draws.Length && start == old.Length)
        {
            return false;
        }

        if (changed is not null)
        {
            var end = 0;
            var most = Math.Min(draws.Length, old.Length) - start;
            while (end < most && draws[^(end + 1)] == old[^(end + 1)])
            {
                end++;
            }

            changed.Clear();
            changed.AddRange(old[start..^end]);
            changed.AddRange(draws[start..^end]);
        }

        _draws.Clear();
        _draws.AddRange(draws);
        return true;
    }
}
