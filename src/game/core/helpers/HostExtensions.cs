namespace Runtime.Core;

/// <summary>Finds the managers that live in the scene.</summary>
public static class HostExtensions
{
    /// <summary>This game's one <typeparamref name="T"/>, put on a node of its own at first use.</summary>
    public static T GetOrCreateInScene<T>(this GameHost host)
        where T : Component, new() =>
        host.Find<T>() ?? host.Scene.Add(new Node(typeof(T).Name)).Add(host.Provide(new T()));
}
