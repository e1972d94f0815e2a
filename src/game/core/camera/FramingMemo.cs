using System.Runtime.InteropServices;

namespace Runtime.Core;

/// <summary>
/// The camera's last framings of a stage, each with all that it was framed from, so that a framing asked for again
/// with nothing it depends on changed is given back as it was, at no cost and never a hair off it. The fit of the
/// play area to the picture depends only on the stage's own view, the canvas and the bars along its top and bottom,
/// not on the rest of the interface over it: a side button or a marker that comes and goes searches for it once.
/// </summary>
internal sealed class FramingMemo
{
    /// <summary>What the fit of the play area to a canvas depends on: see <see cref="StageFraming.Fit"/>.</summary>
    public readonly record struct FitAsked(
        IReadOnlyList<Vector3> Area,
        float FieldOfView,
        float NarrowestAspect,
        Vector3 Focus,
        CameraView Own,
        Vector2 Canvas,
        bool Centred,
        float Turn,
        float? Pitch,
        float ShareToCome,
        BarCover? Bars
    );

    /// <summary>
    /// A fit of the play area, with the nearest that the camera may come in keeping the markers clear, as factors for the
    /// stage's own distance: see <see cref="StageFraming.Fit"/>.
    /// </summary>
    public readonly record struct Fitted(
        float Scale,
        Vector3 Focus,
        float Yaw,
        float Pitch,
        FramingHold Held,
        float Nearest
    );

    /// <summary>What a whole framing depends on besides the interface's boxes and the stage's marks.</summary>
    public readonly record struct FrameAsked(
        ICameraStage Stage,
        float FieldOfView,
        float NarrowestAspect,
        Vector3 Focus,
        CameraView Own,
        Vector2 Canvas,
        float LeastText,
        float Turn,
        PanBounds? Bounds,
        float ShareToCome
    );

    // Two fits are asked for in each framing of a wide window, the centred one and the one from the stage's own place.
    private readonly (FitAsked Asked, Fitted Fitted)?[] _fits = new (FitAsked, Fitted)?[2];
    private int _nextFit;

    private FrameAsked? _frameAsked;
    private (float Scale, Vector3 Focus, CameraView View, FramingHold Held) _framed;
    private readonly List<StageMark> _marks = [];
    private readonly List<Rect> _covers = [];
    private readonly List<Rect> _columns = [];

    /// <summary>The fit asked for, as it was found the last time it was asked for, or found now.</summary>
    public Fitted Fit(Camera camera, ICameraStage stage, in FitAsked asked)
    {
        foreach (var kept in _fits)
        {
            if (kept is { } fit && fit.Asked == asked)
            {
                return fit.Fitted;
            }
        }

        var (scale, focus, yaw, pitch) = StageFraming.Fit(
            camera,
            stage,
            asked.Focus,
            asked.Own,
            asked.Canvas,
            out var held,
            out var nearest,
            asked.Centred,
            asked.Turn,
            asked.Pitch,
            asked.Bars
        );
        var fitted = new Fitted(scale, focus, yaw, pitch, held, nearest);
        _fits[_nextFit] = (asked, fitted);
        _nextFit = (_nextFit + 1) % _fits.Length;
        return fitted;
    }

    /// <summary>The last framing, where it was framed from all that is asked now.</summary>
    public bool Recalls(
        in FrameAsked asked,
        ReadOnlySpan<StageMark> marks,
        ReadOnlySpan<Rect> covers,
        ReadOnlySpan<Rect> columns,
        out (float Scale, Vector3 Focus, CameraView View, FramingHold Held) framed
    )
    {
        framed = _framed;
        return _frameAsked == asked
            && marks.SequenceEqual(CollectionsMarshal.AsSpan(_marks))
            && covers.SequenceEqual(CollectionsMarshal.AsSpan(_covers))
            && columns.SequenceEqual(CollectionsMarshal.AsSpan(_columns));
    }

    /// <summary>Keeps a framing with all that it was framed from.</summary>
    public void Keep(
        in FrameAsked asked,
        ReadOnlySpan<StageMark> marks,
        ReadOnlySpan<Rect> covers,
        ReadOnlySpan<Rect> columns,
        (float Scale, Vector3 Focus, CameraView View, FramingHold Held) framed
    )
    {
        (_frameAsked, _framed) = (asked, framed);
        Refill(_marks, marks);
        Refill(_covers, covers);
        Refill(_columns, columns);

        static void Refill<T>(List<T> kept, ReadOnlySpan<T> told)
        {
            kept.Clear();
            kept.AddRange(told);
        }
    }

    /// <summary>Forgets every framing, as for another stage.</summary>
    public void Clear()
    {
        Array.Clear(_fits);
        _frameAsked = null;
    }
}
