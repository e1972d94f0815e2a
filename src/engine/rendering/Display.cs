using Runtime.Engine.UI;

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
    private WeakReference<Widget>? _worldCover;

    public static Display Current => GameHost.Current.GetOrCreate<Display>();

    public RenderQuality Quality { get; set; } = RenderQuality.Medium;
    public int FramesPerSecond { get; set; } = 60;

    /// <summary>
    /// A widget that is opaque and fills the canvas, such as a loading screen. While it is shown in full, nothing of
    /// the world can be seen, and whoever draws may spend the frame on readying the world instead of drawing it.
    /// It is not kept alive from here once it has gone.
    /// </summary>
    public Widget? WorldCover
    {
        get => _worldCover?.TryGetTarget(out var cover) == true ? cover : null;
        set => _worldCover = value is null ? null : new WeakReference<Widget>(value);
    }

    /// <summary>Whether the <see cref="WorldCover"/> is in the scene and neither it nor any of its holders is faded.</summary>
    public bool IsWorldHidden
    {
        get
        {
            if (WorldCover is not { IsActiveInScene: true } cover)
            {
                return false;
            }

            for (Node? node = cover; node is Widget widget; node = widget.Parent)
            {
                if (widget.Alpha < 1)
                {
                    return false;
                }
            }

            return true;
        }
    }
}
