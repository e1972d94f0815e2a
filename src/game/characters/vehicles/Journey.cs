using System.Runtime.InteropServices;

namespace Runtime.Characters;

/// <summary>A worker or a pet, who can be carried along a travel path.</summary>
public interface ITraveller
{
    Journey Journey { get; }

    void BeginRide();

    /// <summary>Set down at the path's end: carries on with the errand.</summary>
    void EndRide();
}

/// <summary>Where a traveller is bound, and which go paths lie between them and the home area.</summary>
public sealed class Journey
{
    private readonly List<int> _passed = [];

    /// <summary>The real destination, kept while the traveller heads for a ride or a passage.</summary>
    public ITarget? Destination { get; set; }

    /// <summary>The indices of the go paths ridden and not yet ridden back, lowest first.</summary>
    public ReadOnlySpan<int> PassedPaths => CollectionsMarshal.AsSpan(_passed);

    public bool HasPassed(int goPathIndex) => _passed.Contains(goPathIndex);

    public void Board(StaffTravelPath path)
    {
        if (path.IsBackPath)
        {
            _passed.Remove(path.OppositePathIndex);
        }
        else if (!HasPassed(path.PathIndex))
        {
            _passed.Add(path.PathIndex);
            _passed.Sort();
        }
    }

    /// <summary>The next ride: back out of any area that is off the way, then on outward. None once there.</summary>
    /// <param name="area">The go paths that lead to the area, lowest first; none for the home area.</param>
    /// <param name="stage">Has the paths.</param>
    public StaffTravelPath? NextPathTo(ReadOnlySpan<int> area, StageContainer stage)
    {
        for (var i = _passed.Count - 1; i >= 0; i--)
        {
            if (!area.Contains(_passed[i]))
            {
                return stage.GetTravelBackPath(_passed[i]);
            }
        }

        foreach (var index in area)
        {
            if (!HasPassed(index))
            {
                return stage.GetTravelGoPath(index);
            }
        }

        return null;
    }

    public void Reset()
    {
        _passed.Clear();
        Destination = null;
    }
}
