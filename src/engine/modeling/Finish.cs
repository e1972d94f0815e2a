namespace Runtime.Engine.Modeling;

/// <summary>How a surface meets the light. One mesh may mix all of them; see <see cref="MeshBuilder.With"/>.</summary>
public enum Finish
{
    /// <summary>Opaque and lit.</summary>
    Solid,

    /// <summary>Opaque, and as bright by night as by day: lanterns, lit windows, embers.</summary>
    Glow,

    /// <summary>Lit and see-through.</summary>
    Glass,

    /// <summary>Unlit and see-through: contact shadows, beams, pools of lamplight.</summary>
    Veil,

    /// <summary>Level water that ripples and glints, even on static scenery. Alpha is nearness to the shore.</summary>
    Water,
}
