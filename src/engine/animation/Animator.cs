namespace Runtime.Engine;

/// <summary>
/// Plays clips on the named nodes below its own. The first clip is the default: switching the node off and on starts
/// it afresh, unless another was asked for meanwhile.
/// </summary>
public sealed class Animator(params IReadOnlyList<Clip> clips) : Component, IFrameListener
{
    private const float DefaultFade = 0.12f;

    private readonly List<Joint> _joints = [];
    private readonly Dictionary<Clip, Joint?[]> _jointsOfTracks = [];
    private Joint?[]? _currentJoints;
    private Clip _clip = clips[0];
    private float _fadeSeconds;
    private float _fadeElapsed;
    private int _nextMark;
    private int _playCount;

    public event Action<string>? Marked;

    public float Speed { get; set; } = 1;
    public string CurrentClip => _clip.Name;

    /// <summary>How far the current clip has come, from 0 to 1.</summary>
    public float Progress { get; private set; }

    public bool Has(string clip) => Find(clip) is not null;

    /// <summary>
    /// Where a node below <paramref name="root"/> stands in the world with every clip that moves it and those above it
    /// at rest, as a crate stands between its wiggles; the root as it stands now.
    /// </summary>
    public static Matrix4x4 RestWorldMatrix(Node node, Node root)
    {
        var world = Matrix4x4.Identity;
        for (var at = node; at != root && at.Parent is { } parent; at = parent)
        {
            world *= RestOf(at) ?? LocalMatrix(at.LocalPosition, at.LocalRotation, at.LocalScale);
        }

        return world * root.WorldMatrix;
    }

    /// <summary>
    /// Whether a clip of an animator above has moved the node: its place at rest is then its pose when first moved,
    /// whatever its pose now.
    /// </summary>
    public static bool IsJoint(Node node) => RestOf(node) is not null;

    private static Matrix4x4? RestOf(Node node)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.Find<Animator>() is not { } animator)
            {
                continue;
            }

            foreach (var joint in animator._joints)
            {
                if (joint.Node == node)
                {
                    return joint.RestMatrix;
                }
            }
        }

        return null;
    }

    internal static Matrix4x4 LocalMatrix(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var local = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation);
        local.Translation = position;
        return local;
    }

    /// <summary>Starts a clip from its beginning, blending out of the pose on show. An unknown name is an error.</summary>
    public void Play(string clip, float fadeSeconds = DefaultFade) =>
        Start(Find(clip) ?? throw new MissingAssetException($"clip on {Node.Path}", clip), fadeSeconds);

    /// <summary>As <see cref="Play"/>, except that a looping clip which is already playing carries on.</summary>
    public void Trigger(string clip)
    {
        if (!_clip.Loops || _clip.Name != clip)
        {
            Play(clip);
        }
    }

    public void OnFrame(float seconds)
    {
        _fadeElapsed += seconds;
        Progress += seconds * Speed / _clip.Seconds;
        if (AnnounceMarks() && Progress >= 1)
        {
            ReachEnd();
        }

        Pose();
    }

    protected override void OnActivated()
    {
        _fadeSeconds = 0;
        Pose();
    }

    protected override void OnDeactivated() => Start(clips[0], fadeSeconds: 0);

    private Clip? Find(string name)
    {
        for (var i = 0; i < clips.Count; i++)
        {
            if (clips[i].Name == name)
            {
                return clips[i];
            }
        }

        return null;
    }

    private void Start(Clip clip, float fadeSeconds)
    {
        foreach (var joint in _joints)
        {
            joint.BeginFade();
        }

        (_clip, _currentJoints) = (clip, null);
        (_fadeSeconds, _fadeElapsed) = (fadeSeconds, 0);
        (Progress, _nextMark) = (0, 0);
        _playCount++;
    }

    /// <summary>False when a listener has started another clip or switched the rig off.</summary>
    private bool AnnounceMarks()
    {
        var playCount = _playCount;
        while (playCount == _playCount && _nextMark < _clip.Marks.Count && _clip.Marks[_nextMark].At <= Progress)
        {
            var mark = _clip.Marks[_nextMark++];
            Marked?.Invoke(mark.Name);
        }

        return playCount == _playCount;
    }

    private void ReachEnd()
    {
        if (_clip.Loops)
        {
            Progress %= 1;
            _nextMark = 0;
        }
        else if (_clip.Next is { } next)
        {
            Play(next);
        }
        else
        {
            Progress = 1;
        }
    }

    private void Pose()
    {
        var joints = _currentJoints ??= JointsOf(_clip);
        for (var i = 0; i < joints.Length; i++)
        {
            var track = _clip.Tracks[i];
            joints[i]?.Add(track.Channel, track.Sample(Progress));
        }

        var fade = _fadeElapsed < _fadeSeconds ? _fadeElapsed / _fadeSeconds : 1;
        foreach (var joint in _joints)
        {
            joint.Show(fade);
        }
    }

    private Joint?[] JointsOf(Clip clip) =>
        _jointsOfTracks.TryGetValue(clip, out var joints) ? joints : _jointsOfTracks[clip] = Bind(clip);

    private Joint?[] Bind(Clip clip) => [.. clip.Tracks.Select(track => JointNamed(track.Joint))];

    private Joint? JointNamed(string name)
    {
        if (Node.FindChild(name) is not { } node)
        {
            return null;
        }

        var joint = _joints.Find(known => known.Node == node);
        if (joint is null)
        {
            _joints.Add(joint = new Joint(node));
        }

        return joint;
    }
}
