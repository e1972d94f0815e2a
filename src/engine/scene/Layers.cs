namespace Runtime.Engine;

/// <summary>A node is on one layer; cameras and queries take a mask of several.</summary>
[Flags]
public enum Layers
{
    None = 0,

    /// <summary>The world. Its colliders take taps.</summary>
    Default = 1,

    /// <summary>Models shown inside windows.</summary>
    UICamera = 2,

    /// <summary>Drawn with the world, but found by overlaps rather than by taps.</summary>
    Characters = 4,

    World = Default | Characters,
    All = ~0,
}
