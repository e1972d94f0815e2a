namespace Runtime.Tutorial;

public sealed partial class TutorialOverlay
{
    // The frame keeps this far inside the screen's edges, and this far from a text that it passes.
    private const float EdgeGap = 6;
    private const float TextGap = 2;
    private const float PictureMargin = 4;

    // A text whose lines stand no further than this into its target still stands over or under it, as a caption
    // drawn against its button does.
    private const float CaptionOverlap = 8;

    private readonly List<Label> _labels = [];
    private readonly List<Image> _pictures = [];
    private readonly List<Button> _controls = [];

    /// <summary>Where the hole may reach for its frame to be drawn whole.</summary>
    private static Rect OnScreen => Rect.OfSize(Canvas.Current.Size).Inset(FrameReach + EdgeGap);

    /// <summary>
    /// The hole that the style asks for, reshaped so that its frame is drawn whole and through no text: it reaches out
    /// over the caption that stands over or under its target, draws back from any other text that it would cross, at
    /// most to the target's own edge, and keeps inside the screen even where that brings it over the target's edge.
    /// </summary>
    private Rect FitFrame(Rect aimed)
    {
        var (min, max) = (aimed.Min, aimed.Max);
        if (_target is Widget target && target.FindAbove<Window>() is { } window)
        {
            var bounds = target.Bounds;
            window.CollectBelow(_labels);
            foreach (var isCaption in (ReadOnlySpan<bool>)[true, false])
            {
                foreach (var label in _labels)
                {
                    if (Crossed(label, target, new Rect(min, max)) is { } text && IsCaption(label, text) == isCaption)
                    {
                        (min, max) = isCaption ? TakeIn(text, min, max) : DrawBack(text, bounds, min, max);
                    }
                }
            }

            _labels.Clear();

            // Nor does it lie over the edge of a neighbouring picture, such as the next cell of a shelf, nor of a
            // control that stands apart from the target, such as the plus of a counter in its row; a tab that adjoins
            // it may be crossed, for the frame cannot draw back past the target's own edge.
            window.CollectBelow(_pictures);
            window.CollectBelow(_controls);
            _controls.RemoveAll(control => Apart(control.Bounds, bounds) < FrameReach + TextGap);
            foreach (var picture in _pictures.Concat<Widget>(_controls))
            {
                var margin = picture is Image ? PictureMargin : 0;
                if (CrossedPicture(picture, target, new Rect(min, max), margin) is { } edge)
                {
                    (min, max) = DrawBack(edge, bounds, min, max);
                }
            }

            _pictures.Clear();
            _controls.Clear();
        }

        return new Rect(min, max).Intersect(OnScreen);

        bool IsCaption(Label label, Rect text) =>
            label.FindAbove<Button>() is null
            && text.Min.X >= target.Bounds.Min.X
            && text.Max.X <= target.Bounds.Max.X
            && (
                text.Max.Y <= target.Bounds.Min.Y + CaptionOverlap || text.Min.Y >= target.Bounds.Max.Y - CaptionOverlap
            );
    }

    /// <summary>How far apart two boxes stand along the axis that parts them most.</summary>
    private static float Apart(Rect a, Rect b)
    {
        var beyond = Vector2.Max(a.Min - b.Max, b.Min - a.Max);
        return MathF.Max(beyond.X, beyond.Y);
    }

    /// <summary>The lines of a text, not the target's own, that the frame around a hole would cross.</summary>
    private static Rect? Crossed(Label label, Widget target, Rect hole)
    {
        var frame = hole.Inset(-FrameReach);
        if (
            !label.IsActiveInScene
            || label.Text.Length == 0
            || label.IsWithin(target)
            || label.Bounds.Intersect(frame).IsEmpty
        )
        {
            return null;
        }

        var text = label.TextBounds;
        return !text.Intersect(frame).IsEmpty && !hole.Inset(FrameReach).Contains(text) ? text : null;
    }

    /// <summary>
    /// The box of a picture or a control, not the target's own nor one that it stands on, whose edge the frame around
    /// a hole would cross. A picture's soft margin may lie under the frame.
    /// </summary>
    private static Rect? CrossedPicture(Widget picture, Widget target, Rect hole, float margin)
    {
        var frame = hole.Inset(-FrameReach);
        var box = picture.Bounds.Inset(margin);
        if (
            !picture.IsActiveInScene
            || picture.IsWithin(target)
            || target.IsWithin(picture)
            || box.IsEmpty
            || box.Intersect(frame).IsEmpty
            || box.Contains(target.Bounds)
            || hole.Inset(FrameReach).Contains(box)
        )
        {
            return null;
        }

        return box;
    }

    /// <summary>Moves the side of the hole that a caption stands beyond out past it.</summary>
    private static (Vector2 Min, Vector2 Max) TakeIn(Rect caption, Vector2 min, Vector2 max)
    {
        if (caption.Center.Y < (min.Y + max.Y) / 2)
        {
            min.Y = MathF.Min(min.Y, caption.Min.Y - FrameReach - TextGap);
        }
        else
        {
            max.Y = MathF.Max(max.Y, caption.Max.Y + FrameReach + TextGap);
        }

        return (min, max);
    }

    /// <summary>
    /// Moves the side of the hole that faces a text in towards the target until the frame clears it; both sides, for
    /// a text beyond a corner.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) DrawBack(Rect text, Rect target, Vector2 min, Vector2 max)
    {
        var (before, after) = (target.Min - text.Max, text.Min - target.Max);
        var beyond = Vector2.Max(before, after);
        var furthest = beyond.X >= beyond.Y ? 0 : 1;

        // Where it lies over the target itself, as a badge does, there is nothing to clear.
        if (beyond[furthest] < -CaptionOverlap)
        {
            return (min, max);
        }

        for (var axis = 0; axis < 2; axis++)
        {
            if (axis != furthest && beyond[axis] < 0)
            {
                continue;
            }

            if (before[axis] >= after[axis])
            {
                min[axis] = MathF.Max(min[axis], MathF.Min(text.Max[axis] + FrameReach + TextGap, target.Min[axis]));
            }
            else
            {
                max[axis] = MathF.Min(max[axis], MathF.Max(text.Min[axis] - FrameReach - TextGap, target.Max[axis]));
            }
        }

        return (min, max);
    }
}
