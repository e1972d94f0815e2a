namespace Runtime.Characters;

/// <summary>The parts that every worker's template has.</summary>
/// <param name="Visual">Turns with the walk; holds the body, the hand and the mount.</param>
/// <param name="Body">Holds the figure, and is lifted onto a mount.</param>
/// <param name="RiderContainer">Holds the mount.</param>
/// <param name="Hand">Holds the dish being carried.</param>
/// <param name="UI">The progress ring.</param>
/// <param name="SleepEffect">Shown while the worker dozes.</param>
public sealed record WorkerRig(
    Node Visual,
    Node Body,
    Node RiderContainer,
    DishHolder Hand,
    CharacterUI UI,
    Node SleepEffect
);
