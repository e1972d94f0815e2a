using System.Runtime.InteropServices;

namespace Runtime.Core;

public sealed partial class InputManager
{
    public const float MinZoom = 25;
    public const float MaxZoom = 50;

    /// <summary>The pace at which the camera goes to the subject of a stage mission.</summary>
    public const float StageMissionFocusSpeedRatio = 1;

    /// <summary>The lowest the player may tilt the view, in degrees down from level.</summary>
    public const float MinPitch = 30;

    private const float MaxPitch = 85;

    private readonly CameraRig _rig = new();
    private ICameraStage? _stage;
    private CameraView _stageView = CameraView.Default;
    private CameraView _originView = CameraView.Default;
    private Vector2 _framedCanvas;
    private float _framedLeastText;
    private readonly List<Rect> _covers = [];
    private readonly List<Rect> _columns = [];
    private BarCover? _bars;

    // How many more tellings of the boxes after a new canvas take every box as it is, however little it moved: the
    // home screen settles into its new layout over a frame or two, and a framing that kept a box from before it had
    // settled would differ from one opened at that size.
    private int _settling;
    private const int SettlingTells = 4;
    private (Vector2 Size, float LeastText) _coveredCanvas;
    private readonly List<StageMark> _marks = [];
    private readonly FramingMemo _memo = new();
    private bool _isCoverTold;

    // How far round the stage is seen from its framing's own yaw, as judged for the stage at a canvas and least text.
    private (ICameraStage? Stage, Vector2 Canvas, float LeastText, float Turn) _turn;
    private readonly List<StageMark> _bubbleMarks = [];
    private bool _isCoverMoved;
    private int _framedMarks;
    private float _scale = 1;
    private Vector3 _stageFocus;
    private Vector3 _originFocus;

    // Where a scripted pan sent the camera, until the player moves it or it is sent back: the same point of the stage
    // in any window, so that a resize keeps it rather than moving it with the origin.
    private Vector3? _pannedTo;
    private int _forcedMoves;
    private int _forcedPans;
    private bool _hasRotated;

    /// <summary>The view that the camera starts from, and returns to, as the stage is framed for the canvas.</summary>
    public CameraView OriginView => _originView;

    /// <summary>
    /// A clock that, where it is set, times every framing of the stage into <see cref="FramingTime"/>, whichever call
    /// asks for it: the camera's own frame, or the interface telling it of its boxes.
    /// </summary>
    public Func<TimeSpan>? FramingClock { get; set; }

    /// <summary>The time that the framings have taken so far, by <see cref="FramingClock"/>.</summary>
    public TimeSpan FramingTime { get; set; }

    /// <summary>What keeps the framing for the canvas as it is from bringing the stage nearer.</summary>
    public FramingHold FramingHeld { get; private set; }

    /// <summary>How many degrees further round than its framing's own yaw the stage is seen: see <see cref="QueueTurn"/>.</summary>
    public float Turn => _turn.Stage == _stage ? _turn.Turn : 0;

    /// <summary>The point of the stage that the camera looks at.</summary>
    public Vector3 Focus => _rig.Focus;

    public CameraView View => _rig.View;

    /// <summary>How near the player may zoom in: nearer in a picture whose shape shows more of the stage.</summary>
    public float NearestZoom => MinZoom * _scale;

    public float FarthestZoom => MaxZoom * _scale;

    private bool IsForcedMove => _forcedMoves > 0;

    /// <summary>Binds the camera to a new stage and sends it to that stage's start view.</summary>
    public void SetupCamera(ICameraStage stage)
    {
        _selected = null;
        _stage = stage;
        _stageView = stage.StartView ?? CameraView.Default;
        _stageFocus = Confine(stage.CenterViewPoint.Position);
        Frame();
        _rig.JumpTo(stage.CenterViewPoint.Position);
        AimAtOrigin();
        CameraManager.Instance.Follow(_rig.Focus, _rig.View);
    }

    /// <summary>
    /// Tells the camera which boxes of the canvas the interface over the stage covers, so that it frames the stage with
    /// the guests' bubbles and the stalls' tags clear of them. A box that moves less than a little, as a bobbing button
    /// does, counts as the same, on a canvas of the same size and text: after a resize every box is taken as it now
    /// is, so that the framing is the one that a window opened at that size has. A new framing waits for a forced pan
    /// to a point to end, while a forced return to the start view goes on to the new one. Of those boxes,
    /// <paramref name="columns"/> are the ones that stand at the sides of the stage, the side columns and the row of
    /// buttons over the dock, which no stall's models may stand behind either. Of them, <paramref name="bars"/> are the
    /// header's and the dock's, with the actions over it: the stage's play area, and its decks, are framed clear of
    /// them (see <see cref="BarCover"/>) as well as within the shares of the picture kept for them.
    /// </summary>
    public void KeepMarksClearOf(List<Rect> covers, List<Rect>? columns = null, List<Rect>? bars = null)
    {
        const float Moved = 24;
        var canvas = (Canvas.Current.Size, Canvas.Current.LeastTextSize);
        var isNewCanvas = canvas != _coveredCanvas;
        columns ??= [];
        _settling = isNewCanvas ? SettlingTells : Math.Max(0, _settling - 1);
        var moved = _settling > 0 ? 0 : Moved;
        var isSame =
            !isNewCanvas
            && IsSame(covers, _covers, moved)
            && IsSame(columns, _columns, moved)
            && bars is { Count: > 0 } == _bars.HasValue;
        _coveredCanvas = canvas;
        if (!isSame)
        {
            _covers.Clear();
            _covers.AddRange(covers);
            _columns.Clear();
            _columns.AddRange(columns);
            _bars = bars is { Count: > 0 } ? new BarCover(CollectionsMarshal.AsSpan(bars), Canvas.Current.Size) : null;
            _isCoverMoved = true;
            CoversVersion++;

            // A stage already fitted this frame to a new shape, before its boxes were told, is framed clear of them
            // at once, before anything follows it.
            if (isNewCanvas && _stage is not null && IsFramedFor(Canvas.Current) && _forcedPans == 0)
            {
                Reframe(isNewShape: true);
                CameraManager.Instance.Follow(_rig.Focus, _rig.View);
            }
        }

        static bool IsSame(List<Rect> told, List<Rect> kept, float moved)
        {
            var isSame = told.Count == kept.Count;
            for (var i = 0; isSame && i < told.Count; i++)
            {
                isSame =
                    Vector2.Distance(told[i].Min, kept[i].Min) <= moved
                    && Vector2.Distance(told[i].Max, kept[i].Max) <= moved;
            }

            return isSame;
        }
    }

    /// <summary>
    /// Whether a solid of the stage, as one of a stall's models, drawn with its corners at <paramref name="corners"/>,
    /// stands behind a side column or the row of buttons over the dock, which the camera keeps it clear of.
    /// </summary>
    public bool HidesSolid(ReadOnlySpan<Vector2> corners) => StageLens.Hides(corners, Columns);

    /// <summary>
    /// Of <see cref="Covers"/>, those at the sides of the stage that no stall's model stands behind: none in a picture
    /// taller than wide, whose stage runs the picture's whole width under the side columns as its own view has it, so
    /// that standing the camera back for them would only draw every stall smaller.
    /// </summary>
    public ReadOnlySpan<Rect> Columns =>
        Canvas.Current.Size.X > Canvas.Current.Size.Y ? CollectionsMarshal.AsSpan(_columns) : [];

    // The boxes that the framing under way keeps clear of: none where they were told for another canvas.
    private ReadOnlySpan<Rect> FramedCovers => _isCoverTold ? CollectionsMarshal.AsSpan(_covers) : [];

    private ReadOnlySpan<Rect> FramedColumns => _isCoverTold ? Columns : [];

    // The bars that the framing under way fits the play area between: none where they were told for another canvas,
    // nor in a picture squarer than the shape from which the header's plate stands beside its row, whose header is two
    // rows deep and is framed within the shares kept for it.
    private BarCover? FramedBars =>
        _isCoverTold && Canvas.Current.Size.X >= Canvas.Current.Size.Y * StageFraming.BarsBesideAspect ? _bars : null;

    /// <summary>The boxes of the canvas that the interface over the stage covers, as last told.</summary>
    public ReadOnlySpan<Rect> Covers => CollectionsMarshal.AsSpan(_covers);

    /// <summary>Rises whenever <see cref="Covers"/> change.</summary>
    public int CoversVersion { get; private set; }

    /// <summary>Whether a box of the canvas lies under any part of the interface that the camera keeps marks clear of.</summary>
    public bool IsCovered(Rect box) => box.MeetsAny(CollectionsMarshal.AsSpan(_covers));

    /// <summary>The stage is gone; the camera stays where it is.</summary>
    public void ClearCameraTarget()
    {
        _stage = null;
        _memo.Clear();
    }

    /// <param name="force">Takes the camera out of the player's hands until it has arrived.</param>
    public void BackCameraToOrigin(bool force, float speedRatio = 1, float delay = 0)
    {
        if (force)
        {
            ForceControlCamera(speedRatio, delay, DestroyToken).Forget();
        }
        else
        {
            AimAtOrigin();
        }
    }

    /// <summary>
    /// Glides back to the start view, out of the player's hands until it has arrived: the framing's own point, which
    /// every later framing moves on with, where a scripted pan to the stage's point would hold the camera there.
    /// </summary>
    public Task GlideToOrigin(CancellationToken token) => ForceControlCamera(speedRatio: 1, delay: 0, token);

    /// <summary>Multiplies the distance, even beyond the limits that hold for the player.</summary>
    public void ZoomCamera(float factor) =>
        _rig.TargetView = _rig.TargetView with { Distance = _rig.TargetView.Distance * factor };

    /// <summary>Pans to a point, even outside the bounds. The player's gestures are ignored until it has arrived.</summary>
    public Task ForceScrollToPosition(Vector3 point, CancellationToken token = default, float speedRatio = 1) =>
        RunForcedMove(
            pace: (speedRatio, _rig.Pace.Orbit),
            async () =>
            {
                _forcedPans++;
                try
                {
                    _rig.TargetFocus = point with { Y = _rig.TargetFocus.Y };
                    _pannedTo = _rig.TargetFocus;
                    await Wait.Until(() => _stage is null || _rig.DistanceToGo <= 0.1f, token);
                }
                finally
                {
                    _forcedPans--;
                }
            }
        );

    void IFrameListener.OnFrame(float seconds)
    {
        var gesture = _gestures.Take();
        if (_stage is null)
        {
            return;
        }

        // A marker that comes or goes changes what the framing keeps clear: an opened crate frees the picture of its
        // mark, and a stall's tag that shows, or turns from its offer to its level, takes room of its own. The camera
        // glides there, for it comes in play, while the player looks on.
        var isMarked = _stage.MarkState != _framedMarks;
        if (!IsFramedFor(Canvas.Current) || (_isCoverMoved || isMarked) && _forcedPans == 0)
        {
            Reframe(isNewShape: !IsFramedFor(Canvas.Current), glides: isMarked && !_isCoverMoved);
        }

        if (!IsForcedMove && gesture != Gesture.None)
        {
            Apply(gesture, _stage.AllowRotate);
        }

        _rig.Ease(seconds);
        CameraManager.Instance.Follow(_rig.Focus, _rig.View);
        if (_hasRotated != HasLeftOriginView())
        {
            _hasRotated = !_hasRotated;
            WorldMessenger.Publish(new CameraRotateStateMessage(_hasRotated));
        }
    }

    /// <summary>
    /// Frames the stage anew, as the window has changed shape or size, so that the canvas or the markers' least size
    /// has, or the interface over the stage has.
    /// </summary>
    /// <param name="isNewShape">Whether it is framed for a canvas of another shape or text, which is drawn anew at once.</param>
    /// <param name="glides">Whether the camera glides to the new framing rather than stands there at once.</param>
    private void Reframe(bool isNewShape, bool glides = false)
    {
        // The player's zoom keeps its place between the new limits, and the view moves as its origin does.
        // A view still turned as the origin was turns with it, where a wide window lays the stage along it, and one
        // still tilted as the origin was tilts with it, where a wide window looks from lower down.
        var (scale, origin, distance) = (_scale, _originFocus, _rig.TargetView.Distance);
        var (yaw, isFacingOrigin) = (_rig.TargetView.Yaw, MathHelper.NearlyEqual(_rig.TargetView.Yaw, _originView.Yaw));
        var (pitch, isTiltedAsOrigin) = (
            _rig.TargetView.Pitch,
            MathHelper.NearlyEqual(_rig.TargetView.Pitch, _originView.Pitch)
        );
        var isWithinLimits = distance >= NearestZoom * 0.999f && distance <= FarthestZoom * 1.001f;
        Frame();
        distance *= _scale / scale;
        var (focus, view) = (
            _pannedTo ?? Confine(_rig.TargetFocus + _originFocus - origin),
            _rig.TargetView with
            {
                Yaw = isFacingOrigin ? _originView.Yaw : yaw,
                Pitch = isTiltedAsOrigin ? _originView.Pitch : pitch,
                Distance = isWithinLimits ? Scalar.Clamp(distance, NearestZoom, FarthestZoom) : distance,
            }
        );

        // A picture that changes shape is framed for it at once, as the interface over it is laid out at once; a
        // scripted glide that it meets goes on from where it would be had the window been opened at this shape. One
        // whose interface moved glides on to the new framing.
        if (isNewShape)
        {
            _rig.Resend(focus, view);
        }
        else
        {
            (_rig.TargetFocus, _rig.TargetView) = (focus, view);
        }

        if (!IsForcedMove && (isNewShape || !glides))
        {
            _rig.Settle();
            CameraManager.Instance.MainCamera.Cut();
        }
    }

    private Task ForceControlCamera(float speedRatio, float delay, CancellationToken token) =>
        RunForcedMove(
            pace: (speedRatio, speedRatio),
            async () =>
            {
                await Wait.Seconds(delay, token);
                AimAtOrigin();
                await Wait.Until(() => _stage is null || (_rig.DistanceToGo <= 0.2f && _rig.HasReachedView), token);
            }
        );

    // Moves may overlap. The player gets the camera back when the last of them has ended, however it ends.
    private async Task RunForcedMove((float Pan, float Orbit) pace, Func<Task> move)
    {
        _forcedMoves++;
        _rig.Pace = pace;
        try
        {
            await move();
        }
        finally
        {
            if (--_forcedMoves == 0)
            {
                _rig.Pace = (1, 1);
            }
        }
    }

    private void Apply(Gesture gesture, bool allowRotate)
    {
        var (yaw, pitch, distance) = _rig.TargetView;
        if (gesture.WorldDeltaPan != Vector3.Zero)
        {
            _rig.TargetFocus = Confine(_rig.TargetFocus - gesture.WorldDeltaPan);
            _pannedTo = null;
        }

        if (allowRotate)
        {
            yaw += gesture.DeltaYaw;
            pitch = gesture.DeltaPitch == 0 ? pitch : Scalar.Clamp(pitch + gesture.DeltaPitch, MinPitch, MaxPitch);
        }

        var zoomed =
            gesture.ZoomRatio == 1 ? distance : Scalar.Clamp(distance * gesture.ZoomRatio, NearestZoom, FarthestZoom);
        if (gesture.ZoomCenter is { } center && zoomed != distance)
        {
            // Moving the focus by the same ratio keeps the ground under the pointer where it is.
            _rig.TargetFocus = Confine(
                Vector3.Lerp(center, _rig.TargetFocus, zoomed / distance) with
                {
                    Y = _rig.TargetFocus.Y,
                }
            );
            _pannedTo = null;
        }

        _rig.TargetView = new CameraView(yaw, pitch, zoomed);
    }

    /// <summary>
    /// Whether the framing was made for the canvas as it is: its size, and the least size of the markers that it keeps
    /// clear of the interface, which a window of another size may change while the canvas keeps its own.
    /// </summary>
    private bool IsFramedFor(Canvas canvas) => canvas.Size == _framedCanvas && canvas.LeastTextSize == _framedLeastText;

    // Fits the stage's own view to the picture's shape. A wide picture that centres the play area across it may yet
    // leave a guest's bubble or a stall's tag under a side column or the actions, which the stage's own place keeps
    // clear of: of the two, the framing that spans more of the picture once the markers are clear is kept, unless the
    // stage's own place stands the market against one side column, farther aside than the centred framing does.
    private void Frame()
    {
        if (FramingClock is { } clock)
        {
            var start = clock();
            FrameStage();
            FramingTime += clock() - start;
        }
        else
        {
            FrameStage();
        }
    }

    // How far to one side of the band between the side columns the framing from the stage's own place across may
    // stand its market, as a share of the band, where the centred one stands it less.
    private const float OwnLean = 0.075f;

    private void FrameStage()
    {
        var camera = CameraManager.Instance.MainCamera;
        _framedCanvas = Canvas.Current.Size;
        _framedLeastText = Canvas.Current.LeastTextSize;
        _isCoverMoved = false;
        if (_stage is null)
        {
            (_scale, _originFocus, _originView, FramingHeld) = (1, Confine(_stageFocus), _stageView, FramingHold.Own);
            return;
        }

        // The boxes told for a canvas of another size or text are the old layout's, which the home screen lays out
        // anew and tells again in this same frame: framing with them would only be framed again, and a framing that
        // stood on them would hang on the size before. Until then the stage is only fitted, clear of nothing.
        _isCoverTold = _coveredCanvas == (Canvas.Current.Size, Canvas.Current.LeastTextSize) || _forcedPans > 0;
        _marks.Clear();
        _framedMarks = _stage.MarkState;
        if (FramedCovers.Length > 0)
        {
            _stage.CollectMarks(_marks);
        }

        var turn = JudgeTurn(camera, _stage);
        var asked = new FramingMemo.FrameAsked(
            _stage,
            camera.FieldOfView,
            camera.NarrowestAspect,
            _stageFocus,
            _stageView,
            _framedCanvas,
            _framedLeastText,
            turn,
            _stage.BoundMap,
            _stage.ShareToCome
        );
        var marks = CollectionsMarshal.AsSpan(_marks);
        var covers = FramedCovers;
        var columns = FramedColumns;
        if (!_memo.Recalls(asked, marks, covers, columns, out var framing))
        {
            framing = Framed(camera, _stage, centred: true, turn);
            if (StageFraming.Centres(_framedCanvas) && covers.Length > 0)
            {
                var own = Framed(camera, _stage, centred: false, turn, framing.View.Pitch);
                if (Spans(own) > Spans(framing) * (1 + 1e-3f) && Leans(own) <= MathF.Max(Leans(framing), OwnLean))
                {
                    framing = own;
                }
            }

            _memo.Keep(asked, marks, covers, columns, framing);
        }

        (_scale, _originFocus, _originView, FramingHeld) = framing;

        float Spans((float Scale, Vector3 Focus, CameraView View, FramingHold Held) framed) =>
            StageFraming.Span(camera, _stage, framed.Focus, framed.View, _framedCanvas);

        float Leans((float Scale, Vector3 Focus, CameraView View, FramingHold Held) framed) =>
            StageFraming.Lean(camera, _stage, framed.Focus, framed.View, _framedCanvas, FramedColumns);
    }

    // The turn is the stage's own at a canvas and least text: judged once for them, whatever the interface does after.
    private float JudgeTurn(Camera camera, ICameraStage stage)
    {
        if (_turn.Stage != stage || _turn.Canvas != _framedCanvas || _turn.LeastText != _framedLeastText)
        {
            _bubbleMarks.Clear();
            stage.CollectMarks(_bubbleMarks);
            var turn = QueueTurn.Judge(
                camera,
                stage,
                _stageFocus,
                _stageView,
                _framedCanvas,
                Canvas.Current.Sizing.ShortestHeight + 0.5f,
                _framedLeastText,
                CollectionsMarshal.AsSpan(_bubbleMarks)
            );
            _turn = (stage, _framedCanvas, _framedLeastText, turn);
        }

        return _turn.Turn;
    }

    private (float Scale, Vector3 Focus, CameraView View, FramingHold Held) Framed(
        Camera camera,
        ICameraStage stage,
        bool centred,
        float turn,
        float? judgedPitch = null
    )
    {
        var (scale, focus, yaw, pitch, held, nearest) = _memo.Fit(
            camera,
            stage,
            new FramingMemo.FitAsked(
                stage.PlayArea,
                camera.FieldOfView,
                camera.NarrowestAspect,
                _stageFocus,
                _stageView,
                _framedCanvas,
                centred,
                turn,
                judgedPitch,
                stage.ShareToCome,
                FramedBars
            )
        );
        var facing = _stageView with { Yaw = yaw, Pitch = pitch };
        var (factor, clear) = MarkClearance.Fit(
            camera,
            stage,
            Confine(focus),
            facing with
            {
                Distance = facing.Distance * scale,
            },
            _framedCanvas,
            _framedLeastText,
            CollectionsMarshal.AsSpan(_marks),
            FramedCovers,
            FramedColumns,
            comesNearer: true,
            nearest: nearest / scale
        );
        scale *= factor;
        return (
            scale,
            Confine(clear),
            facing with
            {
                Distance = facing.Distance * scale,
            },
            factor != 1 ? FramingHold.Marks : held
        );
    }

    private void AimAtOrigin() => (_rig.TargetView, _rig.TargetFocus, _pannedTo) = (_originView, _originFocus, null);

    private Vector3 Confine(Vector3 point) => _stage?.BoundMap?.Clamp(point) ?? point;

    private bool HasLeftOriginView() =>
        !MathHelper.NearlyEqual(_rig.TargetView.Yaw, _originView.Yaw)
        || !MathHelper.NearlyEqual(_rig.TargetView.Pitch, _originView.Pitch)
        || !MathHelper.NearlyEqual(_rig.TargetView.Distance, _originView.Distance);
}
