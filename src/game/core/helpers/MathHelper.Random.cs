namespace Runtime.Core;

public static partial class MathHelper
{
    private static RandomSource Random => RandomSource.Game;

    /// <summary>True when a draw from 0 to 99 is at most <paramref name="percent"/>: even 0 wins once in a hundred.</summary>
    public static bool Chance(int percent) => Random.Range(0, 100) <= percent;

    public static int RollADice(int sides) => Random.Range(1, sides + 1);

    /// <summary>One of the whole steps that fit between the ends. The end of the last step is never drawn.</summary>
    public static int RandomRangeStep(int min, int max, int step) =>
        step == 0 ? min : min + step * Random.Range(0, (max - min) / step);

    /// <inheritdoc cref="RandomRangeStep(int, int, int)"/>
    public static float RandomRangeStep(float min, float max, float step) =>
        step == 0 ? min : min + step * Random.Range(0, (int)MathF.Floor((max - min) / step));

    /// <summary>Draws an index with a chance in proportion to its weight, and never one that weighs nothing.</summary>
    /// <param name="weights">Not empty.</param>
    /// <param name="source">
    /// Names the table that gave the weights. When none is above 0 that is noted in the log, and the middle index is
    /// taken, (count - 1) / 2: where a search of the running sums for a draw of 0 lands when every sum is 0.
    /// </param>
    public static int RandomChoiceFollowingDistribution(IReadOnlyList<float> weights, string source)
    {
        for (var i = 0; i < weights.Count; i++)
        {
            if (weights[i] > 0)
            {
                return ChooseByWeight(weights, Random.Value());
            }
        }

        var middle = (weights.Count - 1) / 2;
        Log.Warning($"{source}: every choice weighs 0, so choice {middle} of {weights.Count} is taken.");
        return middle;
    }

    /// <summary>The index that lies at <paramref name="share"/> (0 to 1) of the way through the total weight.</summary>
    /// <exception cref="ArgumentException">No weight is above 0.</exception>
    public static int ChooseByWeight(IReadOnlyList<float> weights, float share)
    {
        var mark = share * weights.Sum(weight => MathF.Max(weight, 0));
        var chosen = -1;
        var sum = 0f;
        for (var i = 0; i < weights.Count && (chosen < 0 || sum < mark); i++)
        {
            if (weights[i] > 0)
            {
                chosen = i;
                sum += weights[i];
            }
        }

        return chosen >= 0 ? chosen : throw new ArgumentException("There is no weight above 0.", nameof(weights));
    }

    public static Vector2 RandomVector2(Vector2 min, Vector2 max) =>
        new(Random.Range(min.X, max.X), Random.Range(min.Y, max.Y));

    public static Vector3 RandomVector3(Vector3 min, Vector3 max) =>
        new(Random.Range(min.X, max.X), Random.Range(min.Y, max.Y), Random.Range(min.Z, max.Z));

    public static Vector2 RandomPointOnCircle(float radius) =>
        RotateVector2(new Vector2(radius, 0), Random.Range(0f, 360));

    public static Vector3 RandomPointOnSphere(float radius)
    {
        var height = Random.Range(-1f, 1);
        return new Vector3(RandomPointOnCircle(MathF.Sqrt(1 - height * height)), height) * radius;
    }
}
