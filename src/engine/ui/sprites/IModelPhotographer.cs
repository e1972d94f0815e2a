using SkiaSharp;

namespace Runtime.Engine.UI;

/// <summary>A model to photograph from the front, turned by a yaw and looked down on by a pitch, in degrees.</summary>
public sealed record ModelShot(Func<Node> Build, float Yaw, float Pitch);

/// <summary>The renderer's part in making icons from models.</summary>
public interface IModelPhotographer
{
    /// <summary>A square picture with the whole model in it, on a transparent ground. The caller disposes it.</summary>
    SKImage Photograph(ModelShot shot, int pixels);
}
