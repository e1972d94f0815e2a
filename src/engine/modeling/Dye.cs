namespace Runtime.Engine.Modeling;

/// <summary>How a shape is coloured. A plain <see cref="Rgb"/> or <c>0xRRGGBB</c> converts to one.</summary>
public readonly struct Dye
{
    private readonly Rgb _from;
    private readonly Rgb _to;
    private readonly Vector3 _axis;
    private readonly Func<Vector3, Rgb>? _colorAt;

    private Dye(Rgb from, Rgb to, Vector3 axis = default, Func<Vector3, Rgb>? colorAt = null) =>
        (_from, _to, _axis, _colorAt) = (from, to, axis, colorAt);

    internal Vector3 Axis => _axis;

    public static implicit operator Dye(Rgb color) => new(color, color);

    public static implicit operator Dye(int hex) => (Rgb)hex;

    /// <summary>Blends from the shape's lowest point to its highest.</summary>
    public static Dye Gradient(Rgb bottom, Rgb top) => new(bottom, top, Vector3.UnitY);

    /// <summary>Blends from one end of the shape to the other along <paramref name="axis"/>.</summary>
    public static Dye Gradient(Rgb from, Rgb to, Vector3 axis) => new(from, to, axis);

    /// <summary>Colours each vertex by where it lies, in the coordinates the shape was given in.</summary>
    public static Dye By(Func<Vector3, Rgb> colorAt) => new(default, default, colorAt: colorAt);

    internal Rgb At(Vector3 position, float start, float end)
    {
        if (_colorAt is not null)
        {
            return _colorAt(position);
        }

        return end > start ? _from.MixedWith(_to, (Vector3.Dot(position, _axis) - start) / (end - start)) : _from;
    }
}
