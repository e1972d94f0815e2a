/*
 * Works out each particle's place, size and colour from the clock at every submission. Play sets
 * the start time and seed; Submit turns the elapsed time into a number and a life from 0 to 1 for
 * each slot, and the private overload draws that particle. Only trailing styles keep something per
 * particle: the matrix it was first drawn with.
 */
namespace Runtime.Engine;

/// <summary>
/// Plays particles from its node, afresh at every activation. Where a particle is follows from its age and a hash, so
/// nothing is simulated and no random number is drawn.
/// </summary>
public sealed class ParticleEmitter(ParticleStyle style) : Visual
{
    private const float AppearsBy = 0.12f;
    private const float LeavesFrom = 0.6f;

    /// <summary>
    /// Infinity means not started: elapsed is then negative infinity and the loop in Submit draws
    /// nothing.
    /// </summary>
    private double _startedAt = double.PositiveInfinity;
    private double _stoppedAt = double.PositiveInfinity;
    private (int Number, Matrix4x4 Origin)[]? _births;
    private uint _seed;

    public ParticleStyle Style => style;
    public bool PlaysWhenActivated { get; init; } = true;

    /// <summary>True until the last particle has gone.</summary>
    public bool IsPlaying =>
        Now >= _startedAt
        && Now < (style.Loops ? _stoppedAt : _startedAt + style.Delay / Speed) + style.Lifetime / Speed;

    private float Speed => style.SimulationSpeed;

    private static double Now => FrameTime.Current.Elapsed;

    public void Play()
    {
        (_startedAt, _stoppedAt) = (Now, double.PositiveInfinity);
        // The position keeps emitters started in the same frame at different places from looking
        // alike.
        _seed = (uint)FrameTime.Current.FrameNumber * 7919 + (uint)(int)(Node.Position.X * 131 + Node.Position.Z * 17);
        // Numbers begin again at 0, so births left from the last run would otherwise match and
        // give old origins.
        _births?.AsSpan().Clear();
    }

    /// <summary>Lets no more be born; those alive play out.</summary>
    public void Stop() => _stoppedAt = Math.Min(_stoppedAt, Now);

    protected override void OnActivated()
    {
        if (PlaysWhenActivated)
        {
            Play();
        }
    }

    protected override void OnDeactivated() => _startedAt = double.PositiveInfinity;

    protected internal override void Submit(RenderQueue queue)
    {
        // In the style's own time, from the first birth.
        var elapsed = (queue.Time - _startedAt) * Speed - style.Delay;
        for (var slot = 0; slot < style.Count && elapsed >= 0; slot++)
        {
            // Looping slots are staggered evenly over one lifetime. With 4 slots, lifetime 1 and
            // elapsed 1.6, slot 1 has lived 1.35 times: generation 1, life 0.35, number 5.
            var lives = elapsed / style.Lifetime - (style.Loops ? (double)slot / style.Count : 0);
            var generation = style.Loops ? (int)Math.Floor(lives) : 0;
            var life = (float)(lives - generation);
            // A negative generation is a slot whose first birth is still to come. The last test
            // compares the birth time with the stop, so earlier particles finish their lives.
            if (generation >= 0 && life < 1 && queue.Time - life * style.Lifetime / Speed <= _stoppedAt)
            {
                Submit(queue, generation * style.Count + slot, life);
            }
        }
    }

    private void Submit(RenderQueue queue, int number, float life)
    {
        // Reseeded by number at each submission, so a particle draws the same values all its life,
        // provided the order of draws doesn't depend on its age.
        var dice = new Dice(_seed + (uint)number * 2654435761);
        var origin = OriginOf(number);
        var age = life * style.Lifetime;
        // The distance covered at a starting speed of 1 that decays exponentially; it levels off
        // at 1 / Drag.
        var travel = style.Drag > 0 ? (1 - MathF.Exp(-style.Drag * age)) / style.Drag : age;
        var birthplace = new Vector3(dice.Signed(), dice.Signed(), dice.Signed()) * style.Area;
        var local = birthplace + Heading(ref dice, number) * dice.Within(style.Speed) * travel;
        var scale = origin.X.AsVector3().Length();
        // Gravity is applied after the transform, so particles fall straight down in the world
        // however the node is turned.
        var position = Vector3.Transform(local, origin) - Vector3.UnitY * style.Gravity * scale * age * age / 2;

        var presence = 1 - Scalar.InverseLerp(LeavesFrom, 1, life);
        var fades = style.Fades && style.Mesh is null;
        // Growth is quick at first and eases off: at half of life, three quarters of it is done.
        var size = dice.Within(style.Size) * scale * float.Lerp(1, style.Growth, life * (2 - life));
        size *= Math.Min(life / AppearsBy, 1) * (fades ? 1 : presence);
        var turn = style.Spin == 0 ? 0 : dice.Signed() * (180 + style.Spin * age);
        var color = style.Colors[number % style.Colors.Count];
        if (style.Mesh is { } mesh)
        {
            var transform = Modeling.Geometry.Transform(position, yaw: turn, pitch: turn * dice.Signed(), scale: size);
            queue.AddMoving(new MeshDraw(mesh, transform, new Material { Tint = color, Opacity = style.Opacity }));
            return;
        }

        var facing = style.LiesFlat ? Rotations.FromAngles(pitch: 90) : queue.ViewRotation;
        facing *= Rotations.FromAngles(roll: turn);
        var right = Vector3.Transform(Vector3.UnitX * size / 2, facing);
        var up = Vector3.Transform(Vector3.UnitY * size / 2, facing);
        queue.AddShape(style.Shape, position, right, up, color, style.Opacity * (fades ? presence : 1));
    }

    private Vector3 Heading(ref Dice dice, int number)
    {
        // Drawing the cosine evenly, rather than the angle, spreads headings evenly over the cone
        // instead of crowding its axis.
        var widest = MathF.Cos(float.DegreesToRadians(style.Spread));
        var forward = style.IsHollow ? widest : dice.Within((widest, 1));
        var (sine, cosine) = MathF.SinCos(MathF.Tau * (style.IsHollow ? (float)number / style.Count : dice.Next()));
        // Rounding could take the difference just below 0, where the root would be NaN.
        var aside = MathF.Sqrt(Math.Max(0, 1 - forward * forward));
        return Vector3.Transform(new Vector3(cosine * aside, sine * aside, forward), Rotations.Facing(style.Direction));
    }

    private Matrix4x4 OriginOf(int number)
    {
        if (!style.Trails)
        {
            return Node.WorldMatrix;
        }

        // Numbers are stored from 1, so that a cleared slot matches no particle.
        _births ??= new (int, Matrix4x4)[style.Count];
        // A slot's next generation has a number higher by Count, so it lands here, fails the match
        // and records a new origin.
        ref var birth = ref _births[number % style.Count];
        if (birth.Number != number + 1)
        {
            birth = (number + 1, Node.WorldMatrix);
        }

        return birth.Origin;
    }

    /// <summary>The same sequence for the same seed.</summary>
    private struct Dice(uint seed)
    {
        private uint _state = seed;

        public float Next()
        {
            var mixed = _state += 0x9E3779B9;
            mixed = (mixed ^ (mixed >> 16)) * 0x21F0AAAD;
            mixed = (mixed ^ (mixed >> 15)) * 0x735A2D97;
            // A float holds 24 bits exactly, so the result stays below 1.
            return (mixed >> 8) / (float)(1 << 24);
        }

        public float Signed() => Next() * 2 - 1;

        public float Within((float Min, float Max) range) => float.Lerp(range.Min, range.Max, Next());
    }
}
