namespace Runtime.Engine;

public enum RenderQuality
{
    Low,
    Medium,
    High,
}

/// <summary>How the game asks to be shown. Whoever draws it reads this every frame.</summary>
public sealed class Display
{
    public static Display Current => GameHost.Current.GetOrCreate<Display>();

    public RenderQuality Quality { get; set; } = RenderQuality.Medium;
    public int FramesPerSecond { get; set; } = 60;
}
