namespace Runtime.Characters;

/// <summary>The two passages by which pets cross between the kitchen and the serving area.</summary>
public sealed record WallPassages(ThroughWallPath GoPath, ThroughWallPath BackPath);

/// <summary>A pet's flight over a wall. It puts its two ends on the nodes it is given.</summary>
public sealed class ThroughWallPath
{
    /// <param name="path">The arc flown.</param>
    /// <param name="start">Where the pet takes off.</param>
    /// <param name="end">Where it lands.</param>
    /// <param name="isBackPath">Whether it leads out of the serving area.</param>
    public ThroughWallPath(BezierPath path, Node start, Node end, bool isBackPath)
    {
        Path = path;
        IsBackPath = isBackPath;
        StartPoint = start.Add(new PassageEnd(pet => pet.EnterPassage(this)));
        EndPoint = end.Add(new PassageEnd(pet => pet.LeavePassage()));
    }

    public BezierPath Path { get; }
    public bool IsBackPath { get; }
    public ITarget StartPoint { get; }
    public ITarget EndPoint { get; }

    private sealed class PassageEnd(Action<Pet> onReach) : StagePoint
    {
        public override bool ProcessWhenReach(Pet pet)
        {
            onReach(pet);
            return true;
        }
    }
}
