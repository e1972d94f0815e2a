namespace Runtime.DataConfig;

/// <summary>Which of the default speeds a mover takes.</summary>
public enum CharacterSpeedType
{
    Normal = 0,
    Car = 1,
    Horse = 2,
    Boat = 3,
    Guest = 4,
}
