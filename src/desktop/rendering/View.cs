namespace Runtime.Desktop;

/// <summary>A camera as it stood for one picture.</summary>
/// <param name="DepthPerUnit">How fast stored depth grows with distance, one unit from the camera.</param>
internal readonly record struct View(Matrix4x4 ViewProjection, Vector3 Forward, float DepthPerUnit = 0)
{
    public static View Of(Camera camera)
    {
        var perspective = camera.OrthographicHeight is null ? camera.Near * camera.Far : 1;
        return new View(camera.ViewProjection, camera.Node.Forward, perspective / (camera.Far - camera.Near) / 2);
    }

    /// <summary>Turns the world so that <paramref name="forward"/> becomes +Z.</summary>
    public static Matrix4x4 Facing(Vector3 forward) =>
        Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotations.Facing(forward)));

    /// <summary>A view without perspective that just holds a box given in <see cref="Facing"/> coordinates.</summary>
    public static View Framing(Extent box, Vector3 forward)
    {
        var (min, max) = (box.Min, box.Max);
        var projection = Matrix4x4.CreateOrthographicOffCenterLeftHanded(min.X, max.X, min.Y, max.Y, min.Z, max.Z);
        return new View(Facing(forward) * projection, forward);
    }

    /// <summary>False only if the box is surely outside the picture.</summary>
    public bool MaySee(in Extent box)
    {
        var columns = Matrix4x4.Transpose(ViewProjection);
        var center = new Vector4(box.Center, 1);
        var half = box.Size / 2;
        return Reaches(columns.W + columns.X)
            && Reaches(columns.W - columns.X)
            && Reaches(columns.W + columns.Y)
            && Reaches(columns.W - columns.Y);

        bool Reaches(Vector4 plane) =>
            Vector4.Dot(plane, center) + Vector3.Dot(Vector3.Abs(plane.AsVector3()), half) >= 0;
    }

    /// <summary>Where a point falls in the picture, from 0 to 1.</summary>
    public Vector2 Project(Vector3 world)
    {
        var clip = Vector4.Transform(world, ViewProjection);
        return (clip.AsVector2() / clip.W + Vector2.One) / 2;
    }
}
