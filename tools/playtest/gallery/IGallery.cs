namespace Runtime.Playtest;

/// <summary>The pictures of one area of the game. Galleries are found by reflection.</summary>
public interface IGallery
{
    IEnumerable<Shot> Shots { get; }
}

/// <summary>One picture, taken after <paramref name="Show"/> has run and the windows have settled.</summary>
/// <param name="Name">The file's name: the address of what is shown.</param>
/// <param name="Show">Brings the thing on screen, in a lived-in state.</param>
public sealed record Shot(string Name, Action<Player> Show)
{
    /// <summary>Makes the player; pass the setup on, since it carries the language.</summary>
    public Func<PlayerSetup, Player> Start { get; init; } = Player.Start;

    /// <summary>The game seconds between <see cref="Show"/> and the picture.</summary>
    public float Delay { get; init; } = Player.SettleSeconds;

    /// <summary>
    /// The same shot in the game of a player who has been through every lesson, for what a new player would not see
    /// with the guide's first words still on screen.
    /// </summary>
    public Shot PastLessons() => this with { Start = setup => Player.At(1, 1, setup: setup) };
}
