namespace Runtime.Core;

/// <summary>The clips that characters play. Some poses share a clip.</summary>
public static class Anim
{
    public const string Idle = "Idle";
    public const string IdleForTravel = "IdleForTravel";
    public const string Walk = "Walk";
    public const string WalkBringFood = "WalkBringFood";
    public const string Present = "Present";
    public const string Fly = "Fly";
    public const string PrepareFood = Idle;
    public const string Sleep = Idle;
    public const string Jump = Fly;
}
