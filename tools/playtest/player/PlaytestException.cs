namespace Runtime.Playtest;

/// <summary>The player could not do as told, or the game logged an error that nobody expected.</summary>
public sealed class PlaytestException(string message) : Exception(message);
