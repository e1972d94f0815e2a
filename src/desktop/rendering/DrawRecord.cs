using System.Runtime.InteropServices;

namespace Runtime.Desktop;

/// <summary>Remembers what a cached picture shows, to tell when it is out of date.</summary>
internal sealed class DrawRecord
{
    private readonly List<MeshDraw> _draws = [];

    /// <summary>Takes the new list and says whether it differs from the last.</summary>
    public bool Update(ReadOnlySpan<MeshDraw> draws)
    {
        if (draws.SequenceEqual(CollectionsMarshal.AsSpan(_draws)))
        {
            return false;
        }

        _draws.Clear();
        _draws.AddRange(draws);
        return true;
    }
}
