namespace Runtime.Tests;

/// <summary>Tests that open a window and draw in it take turns: the display's libraries share one connection.</summary>
[CollectionDefinition(Name)]
public static class GraphicsTests
{
    public const string Name = "graphics";
}
