namespace Runtime.Desktop;

/// <summary>
/// Draws the world in three layers, because triangles and soft shadows are dear without a graphics card. The scenery is
/// a cached picture, redrawn only when it or the camera changes. Water ripples below it, through holes left in that
/// picture. Everything that moves goes above it: on a larger transparent layer where its edges are to be smoothed,
/// or else straight onto the screen.
/// </summary>
/// <param name="draftsWhileMoving">Whether scenery is drawn roughly until the camera rests.</param>
internal sealed class WorldRenderer(Painter painter, bool draftsWhileMoving, PassClock clock) : IDisposable
{
    // In pixels. An easing camera never quite stops, so "at rest" has to mean "too slow to see".
    private const float UnseenShift = 0.3f;
    private const float RestingSpeed = 0.1f;
    private const int FramesToRest = 4;
    private const int FineBands = 8;
    private const int PatchMargin = 3;

    // A patch over more than a third of the picture costs about as much as the whole.
    private const int PatchShareAtMost = 3;

    private readonly RenderQueue _queue = new();
    private readonly Footprint _footprint = new();
    private readonly DrawRecord _shown = new();
    private readonly DrawRecord _readied = new();
    private readonly List<MeshDraw> _changed = [];
    private readonly ShadowMap _shadows = new(painter);
    private readonly RenderTarget _fineScenery = new();

    // The fine scenery at the screen's size, made once each time it is drawn: laid over every frame, it then costs one
    // read a pixel rather than the four that blend each of its own down to the screen's.
    private readonly RenderTarget _fineOnScreen = new(hasDepth: false);
    private readonly RenderTarget _draftScenery = new();
    private readonly RenderTarget _moving = new();
    private readonly RenderTarget _water = new();
    private readonly OpaqueTiles _opaque = new(painter);
    private (Lighting?, QualityProfile?, Vector2) _conditions;
    private View _sceneryView;
    private View _previousView;
    private Vector2 _previousSize;
    private int _cuts;
    private int _restingFrames;
    private bool _isDraft;
    private int _fineBands;
    private bool _isWarm;
    private bool _hasChangedUnseen;
    private bool _isOnScreenStale = true;

    private RenderTarget Scenery => _isDraft ? _draftScenery : _fineScenery;

    /// <summary>How many frames have shown the scenery drawn roughly, as it is for a camera on the move.</summary>
    public int Drafts { get; private set; }

    /// <summary>How many times the fine scenery was mended where a few things came or went, instead of drawn whole.</summary>
    public int Patches { get; private set; }

    /// <summary>
    /// How many of the fine scenery's pixels stand across each of the screen's in the last frame that showed it: below 1
    /// the world is softer than the interface over it.
    /// </summary>
    public float SceneryDetail { get; private set; }

    /// <summary>
    /// How many pixels stand across each of the screen's in the coarser of the world's sharp layers, the fine scenery
    /// and what moves over it, in the last frame that showed the fine scenery. The water is soft, and not counted.
    /// </summary>
    public float WorldDetail { get; private set; }

    /// <param name="ground">
    /// The colour to show where nothing of the world does, when the target has not been cleared to it: the world then
    /// replaces every pixel that the target held, but for the rows that <paramref name="meanwhile"/> says are to be
    /// painted over, which saves a processor reading each of them back, and clears the target's depth itself where it
    /// draws with it. Without it, the target is taken to be cleared, depth and all.
    /// </param>
    /// <param name="meanwhile">
    /// Work of the processor's own to do while the driver draws the layers, before the picture is composed from them,
    /// which waits for them. It may draw elsewhere: what the picture needs is bound again after it. It gives how many
    /// rows of the target, up from its bottom, are to be painted over whole afterwards, which the world leaves undrawn.
    /// </param>
    public void Draw(
        GameHost host,
        Camera camera,
        Viewport target,
        QualityProfile quality,
        Rgb? ground = null,
        Func<int>? meanwhile = null
    )
    {
        _queue.FillWithWorld(host.Scene, camera, host.Time.Elapsed, target.Size.Y, IsUnsmoothed(target.Size, quality));
        painter.Prepare(_queue.Scenery, quality.Detail);
        painter.Prepare(_queue.Moving, quality.Detail);
        clock.Mark("prepare");
        _hasChangedUnseen = false;
        DrawQueued(camera, target, quality, ground, meanwhile);
    }

    /// <summary>
    /// Readies the world for a frame in which something hides all of it. What is new is built on spare cores
    /// meanwhile; once all of it is on the graphics card it is drawn once, unseen, so that the driver has compiled
    /// what it needs, and after that only the scenery's picture is kept up to date. The frame that shows the world
    /// then pays for none of it, and no frame shows a world that is half built.
    /// </summary>
    /// <returns>
    /// Whether a world that has changed while hidden is now ready, the scenery of a stage left behind gone from it: the
    /// moment to tidy up memory, while nobody sees the pause.
    /// </returns>
    public bool Ready(GameHost host, Camera camera, Viewport target, QualityProfile quality)
    {
        _queue.FillWithWorld(host.Scene, camera, host.Time.Elapsed, target.Size.Y, IsUnsmoothed(target.Size, quality));
        var readiness = painter.PrepareAhead(_queue, quality.Detail);
        painter.KeepScenery(_queue.Scenery, quality.Detail);
        _isWarm &= readiness == Readiness.OnCard;

        // Whatever changed the world often waits for this frame to end before it goes on, so the picture of a world
        // that has just changed is left for the next frame.
        var hasChanged = _readied.Update(_queue.Scenery) || readiness == Readiness.Started;
        _hasChangedUnseen |= hasChanged;
        if (readiness != Readiness.OnCard || hasChanged)
        {
            return false;
        }

        var isNewlyReady = _hasChangedUnseen;
        _hasChangedUnseen = false;

        if (_isWarm)
        {
            RefreshScenery(camera, target.Size, quality, isSeen: false);
            painter.HandOver();
        }
        else if (!(_queue.Scenery.IsEmpty && _queue.Moving.IsEmpty))
        {
            // An empty world costs nothing to show, so it waits for something to be put in it.
            DrawQueued(camera, target, quality);
        }

        return isNewlyReady;
    }

    // A quality that smooths the edges of what moves, on a layer larger than the screen, draws it straight on where a
    // large screen's frames cannot afford that layer. A quality that never smooths has its detail set for that.
    private static bool IsUnsmoothed(Vector2 size, QualityProfile quality) =>
        quality.MovingScale > 1 && quality.MovingLayer(size) == size;

    private void DrawQueued(
        Camera camera,
        Viewport target,
        QualityProfile quality,
        Rgb? ground = null,
        Func<int>? meanwhile = null
    )
    {
        _isWarm = true;
        var isDepthCleared = ground is null;
        RefreshScenery(camera, target.Size, quality);

        // Before any layer is bound: a picture made anew is bound where it is made.
        var scenery = SceneryOnScreen(target.Size);
        var (movingSize, waterSize) = (quality.MovingLayer(target.Size), quality.WaterLayer(target.Size));
        var (movesOnLayer, ripplesOnLayer) = (movingSize != target.Size, waterSize != target.Size);

        // A rough picture is drawn anew each frame, and measuring it would cost more than it saves.
        var isParted = ripplesOnLayer && !_isDraft && !ReadsWaterEverywhere && scenery.Viewport.Size == target.Size;
        if (isParted)
        {
            _opaque.Measure(scenery);
        }

        clock.Mark("scenery");
        Drafts += _isDraft ? 1 : 0;
        var composing = ShaderFeatures.None;
        Gl.Bind(Sampler.SceneryDepth, Scenery.Depth);
        if (movesOnLayer)
        {
            // The cached view is used throughout, so that the layers' depths agree exactly.
            _moving.Use(movingSize);
            Gl.Clear();
            DrawMoving(_moving.Viewport, quality);
            clock.Mark("moving");
            _moving.BindColor(Sampler.Picture, target.Size);
            composing |= ShaderFeatures.MovingLayer;
        }
        else
        {
            // A window that has grown past the layer's use leaves it unused for as long as it stays so.
            _moving.Dispose();
        }

        if (!_isDraft)
        {
            // As drawn: the layers' own pixels against the screen's.
            SceneryDetail = (float)_fineScenery.Viewport.Width / target.Width;
            var moving = movesOnLayer ? _moving.Viewport.Width : target.Width;
            WorldDetail = Math.Min(SceneryDetail, (float)moving / target.Width);
        }

        scenery.BindColor(Sampler.SceneryColor, target.Size);
        int hidden;
        if (ripplesOnLayer)
        {
            // All the water is drawn, even under the scenery: finding out where it shows would cost as much.
            _water.Use(waterSize);
            Gl.Clear();
            painter.DrawWater(PassInto(_water.Viewport, quality, quality.WaterShadows), _queue.Scenery);
            clock.Mark("water");
            composing |= ShaderFeatures.WaterLayer;
            hidden = DoMeanwhile(meanwhile, scenery, target.Size, composing);
            _water.BindColor(Sampler.Water, target.Size);
            target.Use();
            LeaveOut(target, hidden);
        }
        else
        {
            hidden = DoMeanwhile(meanwhile, scenery, target.Size, composing);
            target.Use();
            if (ground is { } colour)
            {
                // The water is drawn straight onto the target and the scenery blended over it, so the ground goes first.
                Gl.Clear(colour, byte.MaxValue);
                ground = null;
            }

            LeaveOut(target, hidden);

            var underneath = ShaderFeatures.UnderScenery | quality.WaterShadows;
            painter.DrawWater(PassInto(target, quality, underneath), _queue.Scenery);
            clock.Mark("water");
        }

        Gl.Configure(testsDepth: false, writesDepth: false, blends: ground is null);
        Compose(composing | (ground is null ? 0 : ShaderFeatures.Ground), ground, isParted);
        clock.Mark("compose");

        // So that what lies below is drawn while what moves is prepared.
        painter.HandOver();
        if (!movesOnLayer)
        {
            // What moves is hidden by the scenery's depth, which includes the water's, with some slack, and by its own
            // on the target, which must start clear: the water drawn on the target left its own there, and a target
            // not cleared holds the last frame's.
            if (!ripplesOnLayer || !isDepthCleared)
            {
                // Whole: a processor clears a whole target at once, and a part of one pixel by pixel.
                Gl.Scissor();
                Gl.ClearDepth();
                LeaveOut(target, hidden);
            }

            DrawMoving(target, quality);
            clock.Mark("moving");
        }

        Gl.Scissor();

        // Last, after every draw of the scenery: a draw asks for a mesh to be kept as long as a moving model's, and
        // a left stage's scenery would then stay on the card for minutes.
        painter.KeepScenery(_queue.Scenery, quality.Detail);
        painter.HandOver();
    }

    // The layers are handed to the driver's threads first, so that they draw while the processor does the rest. What
    // it does may bind other targets and textures, so the layers that the picture reads are bound again after it.
    private int DoMeanwhile(Func<int>? meanwhile, RenderTarget scenery, Vector2 size, ShaderFeatures composing)
    {
        if (meanwhile is null)
        {
            return 0;
        }

        painter.HandOver();
        var hidden = meanwhile();
        Gl.Bind(Sampler.SceneryDepth, Scenery.Depth);
        scenery.BindColor(Sampler.SceneryColor, size);
        if ((composing & ShaderFeatures.MovingLayer) != 0)
        {
            _moving.BindColor(Sampler.Picture, size);
        }

        return hidden;
    }

    /// <summary>How many of the target's rows, up from its bottom, the last frame left undrawn, as hidden over it.</summary>
    public int RowsLeftOut { get; private set; }

    // Rows that will be painted over whole are neither composed nor drawn on: at the foot of a wide window a shelf of
    // buttons hides a good many of the window's pixels. What the target held there is then left as it was.
    private void LeaveOut(Viewport target, int hiddenRows)
    {
        var rows = RowsLeftOut = Scalar.Clamp(hiddenRows, 0, target.Height);
        if (rows > 0)
        {
            Gl.Scissor(target.Bottom + rows, target.Width, target.Height - rows, target.Left);
        }
    }

    /// <summary>The share of the screen that the water was left out of in the last frame, where the scenery covers it.</summary>
    public float DryShare { get; private set; }

    /// <summary>Whether the water's layer is read under every pixel, as a picture to compare with.</summary>
    public bool ReadsWaterEverywhere { get; set; }

    // Where the scenery's picture is opaque, the water under it adds nothing, and is not read.
    private void Compose(ShaderFeatures composing, Rgb? ground, bool isParted)
    {
        var isDry = isParted && (composing & ShaderFeatures.WaterLayer) != 0;
        DryShare = isDry ? _opaque.CoveredShare : 0;
        if (isDry && (_opaque.IsParted || _opaque.IsCovered))
        {
            Gl.Cull(Culling.None);
            // Where the scenery is opaque, nothing under it shows: neither the water nor the ground.
            Use(composing & ~(ShaderFeatures.WaterLayer | ShaderFeatures.Ground));
            _opaque.DrawCovered();
            if (_opaque.IsParted)
            {
                Use(composing);
                _opaque.DrawOpen();
            }

            return;
        }

        Use(composing);
        painter.FillTarget();

        void Use(ShaderFeatures features) =>
            painter.Shaders.Use(ShaderKind.Compose, features).Set(Uniform.Ground, ground?.ToVector() ?? default);
    }

    public void Dispose()
    {
        _opaque.Dispose();
        _fineOnScreen.Dispose();
        _water.Dispose();
        _moving.Dispose();
        _draftScenery.Dispose();
        _fineScenery.Dispose();
        _shadows.Dispose();
    }

    /// <param name="isSeen">Whether the picture is shown this frame. A rough one that nobody sees is not drawn.</param>
    private void RefreshScenery(Camera camera, Vector2 size, QualityProfile quality, bool isSeen = true)
    {
        // A picture of another size, or one that the camera cut to, is a new picture rather than a camera on the
        // move: at rest, it is drawn finely at once.
        var view = View.Of(camera);
        _footprint.Measure(camera);
        var isNewPicture = camera.Cuts != _cuts || size != _previousSize;
        var isMoving = !isNewPicture && _footprint.Shift(_previousView, view, size) >= RestingSpeed;
        _restingFrames = isMoving ? 0 : _restingFrames + 1;
        (_previousView, _previousSize, _cuts) = (view, size, camera.Cuts);

        var wantsDraft = draftsWhileMoving && _restingFrames < FramesToRest;
        if (wantsDraft && !isSeen)
        {
            return;
        }

        var conditions = (_queue.Lighting, quality, size);
        var hasChanged = _shown.Update(_queue.Scenery, _changed);
        var isStale = _shadows.Update(_queue, _footprint, quality);
        isStale |= conditions != _conditions || _footprint.Shift(_sceneryView, view, size) >= UnseenShift;
        if (hasChanged && !isStale && !_isDraft && !wantsDraft && Patch() is { } patch)
        {
            _fineScenery.Use(quality.FineScenery(size));
            Gl.Scissor(patch.Bottom, patch.Width, patch.Height, patch.Left);
            DrawScenery(_fineScenery, quality);
            Gl.Scissor();
            Patches++;
        }
        else if (isStale || hasChanged)
        {
            // Unseen, a picture can be made fine in bands before anyone looks.
            var isDraft = wantsDraft || (draftsWhileMoving && !isSeen);
            (_conditions, _sceneryView, _isDraft, _fineBands) = (conditions, view, isDraft, 0);
            var scenery = _isDraft ? _draftScenery : _fineScenery;
            scenery.Use(_isDraft ? quality.Enlarge(size, 1) : quality.FineScenery(size));
            DrawScenery(scenery, quality);
            LetDraftGo();
        }
        else if (_isDraft && !wantsDraft)
        {
            DrawFineBand(size, quality);
        }
    }

    // Where only a few things came or went in the fine picture, such as a machine that starts or stops working, only
    // the box they cover on it is drawn again. Null where that is not worth it, or cannot be told.
    private Viewport? Patch()
    {
        var (width, height) = (_fineScenery.Viewport.Width, _fineScenery.Viewport.Height);
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var draw in _changed)
        {
            if (!draw.Mesh.IsBuilt)
            {
                return null;
            }

            foreach (var part in draw.Mesh.Parts)
            {
                var box = part.Transformed(draw.Transform);
                for (var corner = 0; corner < 8; corner++)
                {
                    var point = new Vector3(
                        (corner & 1) == 0 ? box.Min.X : box.Max.X,
                        (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                        (corner & 4) == 0 ? box.Min.Z : box.Max.Z
                    );
                    var clip = Vector4.Transform(point, _sceneryView.ViewProjection);
                    if (!(clip.W > 0))
                    {
                        return null;
                    }

                    var seen = (clip.AsVector2() / clip.W + Vector2.One) / 2 * new Vector2(width, height);
                    (low, high) = (Vector2.Min(low, seen), Vector2.Max(high, seen));
                }
            }
        }

        // A few pixels more take in the edges that are smoothed across the box's border.
        var left = (int)Scalar.Clamp(MathF.Floor(low.X) - PatchMargin, 0, width);
        var bottom = (int)Scalar.Clamp(MathF.Floor(low.Y) - PatchMargin, 0, height);
        var right = (int)Scalar.Clamp(MathF.Ceiling(high.X) + PatchMargin, left, width);
        var top = (int)Scalar.Clamp(MathF.Ceiling(high.Y) + PatchMargin, bottom, height);
        var area = (long)(right - left) * (top - bottom);
        return area * PatchShareAtMost <= (long)width * height
            ? new Viewport(right - left, top - bottom, left, bottom)
            : null;
    }

    // The camera has come to rest on a draft. The fine picture takes several frames, a band each, and replaces the
    // draft once it is whole, so that no single frame pays for all of it.
    private void DrawFineBand(Vector2 size, QualityProfile quality)
    {
        _fineScenery.Use(quality.FineScenery(size));
        var (width, height) = (_fineScenery.Viewport.Width, _fineScenery.Viewport.Height);
        var (bottom, top) = (height * _fineBands / FineBands, height * (_fineBands + 1) / FineBands);
        Gl.Scissor(bottom, width, top - bottom);
        DrawScenery(_fineScenery, quality);
        Gl.Scissor();
        _isDraft = ++_fineBands < FineBands;
        LetDraftGo();
    }

    // A camera at rest shows the fine picture for good, so the draft's memory is given back until the camera moves.
    private void LetDraftGo()
    {
        if (!_isDraft)
        {
            _draftScenery.Dispose();
        }
    }

    /// <summary>The scenery's picture to lay over a screen of <paramref name="size"/>.</summary>
    private RenderTarget SceneryOnScreen(Vector2 size)
    {
        if (_isDraft)
        {
            return _draftScenery;
        }

        if (_fineScenery.Viewport.Size == size)
        {
            _fineOnScreen.Dispose();
            return _fineScenery;
        }

        if (_isOnScreenStale || _fineOnScreen.Viewport.Size != size)
        {
            _fineOnScreen.CopyFrom(_fineScenery, size);
            _isOnScreenStale = false;
        }

        return _fineOnScreen;
    }

    private void DrawScenery(RenderTarget scenery, QualityProfile quality)
    {
        _isOnScreenStale |= scenery == _fineScenery;
        if (scenery == _fineScenery)
        {
            _opaque.Forget();
        }

        Gl.Clear();
        var shadows = scenery == _draftScenery ? ShaderFeatures.QuickShadows : ShaderFeatures.SoftShadows;
        var pass = PassInto(scenery.Viewport, quality, shadows);
        painter.DrawSolids(pass, _queue.Scenery);
        painter.CutOutWater(pass, _queue.Scenery);
        painter.DrawSky(pass);
        painter.DrawVeils(pass, _queue.Scenery);
        painter.DrawSeeThrough(pass, _queue.Scenery, hidesBehind: false);
    }

    private void DrawMoving(Viewport target, QualityProfile quality)
    {
        var occluded = ShaderFeatures.Occluded | ShaderFeatures.SoftShadows;
        painter.DrawMoving(PassInto(target, quality, occluded), _queue);
    }

    private Pass PassInto(Viewport target, QualityProfile quality, ShaderFeatures features) =>
        new(_sceneryView, target, _queue.Lighting, _queue.Time, quality.Detail)
        {
            Features = features,
            Shadows = _shadows,
        };
}
