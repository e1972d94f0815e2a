/*
 * Holds ready-made scatter lists that settings, such as the temple and the volcano, spread into
 * their own.
 */
namespace Runtime.Art;

/// <summary>The small things that several coasts share.</summary>
public static class Undergrowth
{
    /// <summary>
    /// Built once and shared by its users, so a change here alters each coast that spreads it.
    /// </summary>
    public static IReadOnlyList<Scatter> Tropical { get; } =
    [
        new(Zone.Lawn, Spacing: 2.6f, Range: 32, "bush", "bush-pink", "bush-yellow", "fern"),
        new(Zone.Lawn, Spacing: 1.1f, Range: 24, "grass", "grass", "daisy", "daisy-pink"),
        new(Zone.Shore, Spacing: 1.9f, Range: 26, "starfish", "shell", "pebbles"),
        new(Zone.Sand, Spacing: 1.7f, Range: 24, "dune-grass", "dune-grass", "pebbles", "shell", "starfish"),
    ];

    public static IReadOnlyList<Scatter> Stony { get; } =
    [new(Zone.Lawn, Spacing: 1.6f, Range: 26, "pebbles"), new(Zone.Sand, Spacing: 1.4f, Range: 26, "pebbles")];
}
