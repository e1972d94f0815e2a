namespace Runtime.Core;

/// <summary>Draws from lists with the game's seeded source.</summary>
public static class RandomExtensions
{
    public static void Shuffle<T>(this IList<T> items) => RandomSource.Game.Shuffle(items);

    public static T GetRandomFromList<T>(this IReadOnlyList<T> items) => RandomSource.Game.Pick(items);
}
