namespace Runtime.Engine;

/// <summary>
/// A motion for a rig of rigid parts. Each track is a function of progress, from 0 to 1, that offsets a named node from
/// its rest pose; a rig that lacks the node ignores the track. Once built, a clip can be shared by any number of rigs.
/// </summary>
public sealed class Clip(string name, float seconds)
{
    private readonly List<ClipTrack> _tracks = [];
    private readonly List<ClipMark> _marks = [];

    public string Name => name;
    public float Seconds => seconds;
    public bool Loops { get; init; }

    /// <summary>The clip that follows this one. With none, and no loop, the last pose is held.</summary>
    public string? Next { get; init; }

    internal List<ClipTrack> Tracks => _tracks;
    internal List<ClipMark> Marks => _marks;

    public Clip Move(string joint, Func<float, Vector3> offset) => With(new(joint, ClipChannel.Position, offset));

    /// <param name="angles">Pitch, yaw and roll in degrees.</param>
    public Clip Turn(string joint, Func<float, Vector3> angles) => With(new(joint, ClipChannel.Rotation, angles));

    public Clip Scale(string joint, Func<float, Vector3> factor) => With(new(joint, ClipChannel.Scale, factor));

    /// <summary>Announces <paramref name="mark"/> each time the clip passes that progress. Add marks in order.</summary>
    public Clip Mark(string mark, float at)
    {
        _marks.Add(new ClipMark(mark, at));
        return this;
    }

    private Clip With(ClipTrack track)
    {
        _tracks.Add(track);
        return this;
    }
}

internal enum ClipChannel
{
    Position,
    Rotation,
    Scale,
}

internal readonly record struct ClipTrack(string Joint, ClipChannel Channel, Func<float, Vector3> Sample);

internal readonly record struct ClipMark(string Name, float At);
