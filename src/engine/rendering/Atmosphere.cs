namespace Runtime.Engine;

/// <summary>Lights the world while it runs. Of several, the one activated last counts; with none it is day.</summary>
public sealed class Atmosphere(Lighting lighting) : Component
{
    public Lighting Lighting { get; set; } = lighting;

    public static Lighting LightingOf(Scene scene)
    {
        var current = Lighting.Day;
        foreach (var atmosphere in scene.Running<Atmosphere>())
        {
            current = atmosphere.Lighting;
        }

        return current;
    }
}
