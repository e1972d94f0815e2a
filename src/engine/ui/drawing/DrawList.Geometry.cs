/*
 * Turns a textured rectangle into clipped, premultiplied triangles in pixel space and appends them
 * to the frame's vertices. The pen's transform places the corners, its two cuts trim them, and the
 * clip's edges follow where the quad may cross them. Each cut rewrites the same corner buffer and
 * hands its new count to the next. What is left becomes a fan in the last batch, whose end has to
 * stay at the end of the vertex list.
 */
using System.Runtime.InteropServices;

namespace Runtime.Engine.UI;

public sealed partial class DrawList
{
    // A quad gains at most one corner from each of the four clip edges and the two cuts.
    private const int MostCorners = 10;

    internal void AddQuad(Rect box, Rect uv, AtlasPage? page, Vector4 color, ModelView? view = null)
    {
        var bounds = box.Transformed(Pen.Transform);
        if (bounds.Intersect(Pen.Clip).IsEmpty)
        {
            return;
        }

        Span<Corner> corners = stackalloc Corner[MostCorners];
        corners[0] = CornerAt(box, uv, Anchor.TopLeft);
        corners[1] = CornerAt(box, uv, Anchor.BottomLeft);
        corners[2] = CornerAt(box, uv, Anchor.BottomRight);
        corners[3] = CornerAt(box, uv, Anchor.TopRight);
        var count = Cut(corners, Cut(corners, 4, Pen.FirstCut), Pen.SecondCut);
        // The bounds are those of the uncut quad, so when they lie inside the clip no edge can
        // trim anything.
        if (!Pen.Clip.Contains(bounds))
        {
            count = Cut(corners, count, new HalfPlane(Pen.Clip.Min, Vector2.UnitX));
            count = Cut(corners, count, new HalfPlane(Pen.Clip.Min, Vector2.UnitY));
            count = Cut(corners, count, new HalfPlane(Pen.Clip.Max, -Vector2.UnitX));
            count = Cut(corners, count, new HalfPlane(Pen.Clip.Max, -Vector2.UnitY));
        }

        AddFan(corners[..count], Premultiplied(color * Pen.Color), page, view);
    }

    /// <summary>
    /// Trims a convex polygon in place by walking its edges: a corner on the kept side stays, and
    /// an edge that changes side adds its crossing point. The order around the outline is kept,
    /// which the fan relies on.
    /// </summary>
    private static int Cut(Span<Corner> corners, int count, HalfPlane plane)
    {
        if (plane.Normal == Vector2.Zero)
        {
            return count;
        }

        Span<Corner> kept = stackalloc Corner[MostCorners];
        var keptCount = 0;
        // One edge can add two corners, so the loop goes on only while two places are free.
        for (var i = 0; i < count && keptCount < MostCorners - 1; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % count]);
            var (fromDistance, toDistance) = (plane.Distance(from.Position), plane.Distance(to.Position));
            if (fromDistance >= 0)
            {
                kept[keptCount++] = from;
            }

            // A corner exactly on the line makes the product zero. It was already kept as it is,
            // so no second corner is added on top of it.
            if (fromDistance * toDistance < 0)
            {
                // Distances of 3 and -1 give 0.75, the crossing point three quarters of the way
                // along.
                var t = fromDistance / (fromDistance - toDistance);
                kept[keptCount++] = new(Vector2.Lerp(from.Position, to.Position, t), Vector2.Lerp(from.Uv, to.Uv, t));
            }
        }

        kept.CopyTo(corners);
        return keptCount;
    }

    private Corner CornerAt(Rect box, Rect uv, Anchor corner) =>
        new(Vector2.Transform(box.PointAt(corner), Pen.Transform), uv.PointAt(corner));

    private Vector4 Premultiplied(Vector4 color)
    {
        // Clamping first keeps the scaled channels within 0 to 255, so the later casts to bytes
        // fit.
        color = Vector4.Clamp(color, Vector4.Zero, Vector4.One);
        var rgb = color.AsVector3();
        if (Pen.IsGrey)
        {
            rgb = new Vector3(Vector3.Dot(rgb, SpriteLooks.Luminance));
        }

        return Vector4.Round(new Vector4(rgb, 1) * color.W * byte.MaxValue);
    }

    private void AddFan(ReadOnlySpan<Corner> corners, Vector4 color, AtlasPage? page, ModelView? view)
    {
        // Leaving before the batch is touched means that a quad cut away entirely adds no empty
        // batch.
        if (corners.Length < 3)
        {
            return;
        }

        if (_batches is not [.., var last] || last.Page != page || last.View != view)
        {
            _batches.Add(new DrawBatch(_vertices.Count, 0, page, view));
        }

        UiVertex Vertex(Corner corner) =>
            new(corner.Position, corner.Uv, (byte)color.X, (byte)color.Y, (byte)color.Z, (byte)color.W);

        // Five corners make three triangles, or nine vertices, which share the first corner.
        for (var i = 2; i < corners.Length; i++)
        {
            _vertices.Add(Vertex(corners[0]));
            _vertices.Add(Vertex(corners[i - 1]));
            _vertices.Add(Vertex(corners[i]));
        }

        // The reference points into the list's own storage, so it is taken after the batch was
        // added.
        ref var batch = ref CollectionsMarshal.AsSpan(_batches)[^1];
        batch = batch with { Count = _vertices.Count - batch.Start };
    }

    private readonly record struct Corner(Vector2 Position, Vector2 Uv);
}
