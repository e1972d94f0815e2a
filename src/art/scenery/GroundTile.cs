/*
 * Turns one square of terrain into sand, lawn and water. Build surveys the terrain once into a
 * grid of samples, and Cover then runs over that grid for the sand, the lawn's dark rim and the
 * lawn. Each layer has a depth function that is positive where the layer exists, and Cover cuts
 * the cells where it crosses zero, so edges are smoother than the grid. Inland is positive on land
 * and negative at sea, and Greenery is positive on the lawn.
 */
namespace Runtime.Art;

/// <summary>One square of sand, lawn and sea. The ground comes in tiles so that most of it can be left undrawn.</summary>
internal sealed class GroundTile(Terrain terrain, Setting setting, Vector2 corner)
{
    public const int Size = 16;

    private const float ShallowsWidth = 5;
    private const float LawnLevel = Terrain.GroundLevel + 0.03f;

    /// <summary>
    /// Tiles whose middle is within 36 of the origin are sampled every unit, the others every
    /// second one. A step must divide Size, or the samples would stop short of the far edge.
    /// </summary>
    private readonly int _step = (corner + new Vector2(Size / 2)).Length() < 36 ? 1 : 2;

    public void Build(MeshBuilder mesh)
    {
        var samples = Survey();
        var (lowest, highest) = (samples.Cast<Sample>().Min(s => s.Inland), samples.Cast<Sample>().Max(s => s.Inland));
        // Sand runs from 1.5 out under the water to 0.6 inside the lawn, so the layers overlap and
        // leave no gap.
        Cover(mesh, samples, Dye.By(SandAt), s => MathF.Min(s.Inland + 1.5f, 0.6f - s.Greenery), SandPoint);

        // A darker line shows around the lawn, which makes it look thick.
        Cover(
            mesh,
            samples,
            setting.Lawn.Darker(0.2f),
            s => s.Greenery < 2 ? s.Greenery + 0.14f : -0.01f,
            s => Level(s, LawnLevel - 0.015f)
        );
        // The lawn lies 0.015 above its rim, which reaches 0.14 further out. The rim is dropped
        // where Greenery is 2 or more, since the lawn would hide it there.
        Cover(mesh, samples, Dye.By(LawnAt), s => s.Greenery, s => Level(s, LawnLevel));
        if (lowest < 0.5f)
        {
            var center = corner + new Vector2(Size / 2);
            // With every sample beyond the shallows there is no shore to blend, so the water gets
            // null instead of a function.
            var isOpenSea = highest < -ShallowsWidth;
            // Gives 0 at the outer edge of the shallows and 1 at the waterline; 2.5 out gives 0.5.
            float ShoreAt(float x, float z) => Scalar.InverseLerp(-ShallowsWidth, 0, terrain.Inland(new Vector2(x, z)));
            mesh.Water(
                setting.Sea,
                setting.Shallows,
                Size,
                Size,
                center.OnGround(Terrain.WaterLevel),
                isOpenSea ? null : ShoreAt,
                _step
            );
        }
    }

    private static SurfacePoint Level(Sample sample, float height) => new(sample.At.OnGround(height), Vector3.UnitY);

    private static SurfacePoint SandPoint(Sample sample) => Level(sample, Terrain.HeightAt(sample.Inland));

    /// <summary>Covers the part of the tile where <paramref name="depth"/> is positive, cutting cells at its edge.</summary>
    private static void Cover(
        MeshBuilder mesh,
        Sample[,] samples,
        Dye color,
        Func<Sample, float> depth,
        Func<Sample, SurfacePoint> pointOf
    )
    {
        List<SurfacePoint> points = [];
        List<int> indices = [];
        var cells = samples.GetLength(0) - 1;
        for (var cell = 0; cell < cells * cells; cell++)
        {
            var (x, z) = Math.DivRem(cell, cells);
            // The corners must stay in this order round the cell, because the outline and the
            // facing of its triangles follow from it.
            ReadOnlySpan<Sample> around = [samples[x, z], samples[x + 1, z], samples[x + 1, z + 1], samples[x, z + 1]];
            var first = points.Count;
            for (var side = 0; side < around.Length; side++)
            {
                var (from, to) = (around[side], around[(side + 1) % around.Length]);
                if (depth(from) > 0)
                {
                    points.Add(pointOf(from));
                }

                // The edge crosses the boundary, so a point goes where depth is zero: depths 0.3
                // and -0.1 cut it at 0.75 of the way. The signs differ, so the two depths can't be
                // equal.
                if (depth(from) > 0 != depth(to) > 0)
                {
                    points.Add(pointOf(from.Towards(to, Scalar.InverseLerp(depth(from), depth(to), 0))));
                }
            }

            // Fans the cell's outline from its first point: five points make three triangles, and
            // a cell wholly outside adds none.
            for (var last = first + 2; last < points.Count; last++)
            {
                indices.AddRange(first, last - 1, last);
            }
        }

        if (indices.Count > 0)
        {
            mesh.Triangles(color, points, indices);
        }
    }

    private Sample[,] Survey()
    {
        // One more sample than steps, 17 or 9 a side, so the last row lies on the neighbouring
        // tile's first.
        var count = Size / _step + 1;
        var samples = new Sample[count, count];
        for (var index = 0; index < samples.Length; index++)
        {
            var (x, z) = Math.DivRem(index, count);
            var at = corner + new Vector2(x, z) * _step;
            var inland = terrain.Inland(at);
            samples[x, z] = new Sample(at, inland, terrain.Greenery(at, inland));
        }

        return samples;
    }

    /// <summary>
    /// Sand turns fully wet as its height falls to the water level.
    /// </summary>
    private Rgb SandAt(Vector3 point) =>
        setting
            .Sand.Lighter(Scalar.Clamp01(0.1f + 0.6f * Terrain.Wobble(point.OnPlan(), 0.3f)))
            .MixedWith(setting.WetSand, Scalar.InverseLerp(Terrain.GroundLevel - 0.05f, Terrain.WaterLevel, point.Y));

    private Rgb LawnAt(Vector3 point) =>
        setting
            .Lawn.Darker(0.08f)
            .MixedWith(
                setting.Lawn.MixedWith(setting.Sand, 0.25f),
                Scalar.Clamp01(0.5f + 1.8f * Terrain.Wobble(point.OnPlan(), 0.2f))
            );

    private readonly record struct Sample(Vector2 At, float Inland, float Greenery)
    {
        /// <summary>
        /// Blends all three values, so a cut point can still take its height from Inland.
        /// </summary>
        public Sample Towards(Sample other, float amount) =>
            new(
                Vector2.Lerp(At, other.At, amount),
                float.Lerp(Inland, other.Inland, amount),
                float.Lerp(Greenery, other.Greenery, amount)
            );
    }
}
