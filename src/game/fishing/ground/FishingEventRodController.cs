/*
 * Turns the state of a fishing session into movement, without deciding anything about its outcome.
 * Bind attaches it to a context and a state manager; state changes then trigger one-off poses and
 * effects, while OnLateFrame moves the rod, float and line for as long as it is bound. The cast
 * line appears only when the angler's animation reports its release mark, not when the cast is
 * resolved. Unbind must precede a change of session, since Bind does not drop an earlier
 * subscription.
 */
namespace Runtime.Fishing;

/// <summary>Acts out a session on the water: the angler, the bend of the rod, the line, the float and the splashes.</summary>
public sealed class FishingEventRodController : Node, ILateFrameListener
{
    private const float LineReturnSeconds = 0.6f;
    private const float HaulSeconds = 0.8f;
    private const float RestingBend = 0.08f;

    /// <summary>
    /// Static initialisers run from top to bottom: ReleasePoint needs CatchPoint, and Sideways
    /// needs both, so their order must be kept.
    /// </summary>
    private static readonly Vector3 CatchPoint = new(0.9f, Terrain.WaterLevel + 0.12f, 5.2f);
    private static readonly Vector3 LandingPoint = new(0, 0.2f, 2);
    private static readonly Vector3 ReleasePoint = CatchPoint + new Vector3(0.3f, 0, 8.5f);
    /// <summary>
    /// A level unit vector at right angles to the path from release to catch, along which the float
    /// swings.
    /// </summary>
    private static readonly Vector3 Sideways = Vector3.Normalize(
        Vector3.Cross(ReleasePoint - CatchPoint, Vector3.UnitY)
    );

    private readonly BendingRod _rod = new();
    private readonly Animator _rodAnimator;
    private readonly LineView _line;
    private readonly Node _buoy;
    private readonly Node _fishShadow;
    private readonly Node _catch;
    private readonly ParticleEmitter _waterFx;
    private readonly ParticleEmitter _waterCatchFx;
    private readonly ParticleEmitter _waterReleaseFx;
    private readonly ParticleEmitter _waterFishBurstFx;

    private FishingContext? _context;
    private FishingStateManager? _stateManager;
    private bool _hasPlayedRelease;
    /// <summary>
    /// Null makes the first reeling frame count as a change, so the reeling pose is triggered even
    /// if the fish never changes its behaviour.
    /// </summary>
    private FishBehaviorState? _lastFishState;
    private float _zigzagPhase;
    private Vector3 _escapePos;
    /// <summary>
    /// Kept so that a new cast can cancel a lure return which is still pending.
    /// </summary>
    private Tween? _lineReturn;

    public FishingEventRodController()
    {
        _rodAnimator = Add(PierAngler.Build(_rod, DressedChef()).At(new Vector3(-1.25f, 0, 2.3f), yaw: 42))
            .Get<Animator>();
        _rodAnimator.Marked += HandleMark;
        _line = Add(new LineView { Width = 0.035f, IsEnabled = false });
        _buoy = Add(PierTackle.Float.AsPart("buoy"));
        _fishShadow = Add(PierTackle.FishShadow.AsPart("fish-shadow"));
        _catch = Add(Creatures.Fishes[0].AsPart("catch").Scaled(1.6f));
        _catch.IsActive = false;
        (_waterFx, _waterCatchFx) = (AddEffect(PierTackle.Wake), AddEffect(PierTackle.Spout));
        (_waterReleaseFx, _waterFishBurstFx) = (AddEffect(PierTackle.Rings), AddEffect(PierTackle.Thrash));
        ShowCastLine(false);
    }

    /// <summary>
    /// The context is stored before the state is handled, because the Reeling and Result branches
    /// read it.
    /// </summary>
    public void Bind(int rodId, FishingContext context, FishingStateManager stateManager)
    {
        (_context, _stateManager) = (context, stateManager);
        stateManager.OnStateChanged += HandleStateChanged;
        _rod.Show(rodId);
        _escapePos = GetEscapePos(context.Tuning);
        // The event reports only later changes, so the present state is played out once by hand.
        HandleStateChanged(stateManager.CurrentStateKey);
    }

    /// <summary>
    /// Does nothing harmful when unbound. With the context null, OnLateFrame returns at once.
    /// </summary>
    public void Unbind()
    {
        _stateManager?.OnStateChanged -= HandleStateChanged;
        (_context, _stateManager) = (null, null);
    }

    void ILateFrameListener.OnLateFrame(float seconds)
    {
        if (_context is not { } context || _stateManager?.CurrentStateKey is not { } state)
        {
            return;
        }

        if (state == FishingSessionState.Reeling)
        {
            TickReeling(context, seconds);
        }
        else if (state == FishingSessionState.Casting && context.CastResolved && !_hasPlayedRelease)
        {
            // CastResolved can hold for several frames, so this flag limits the release to one
            // trigger per cast. Entering Casting clears it.
            _hasPlayedRelease = true;
            _rodAnimator.Trigger(PierAngler.Release);
        }

        // While reeling, the bend grows with tension from 0.25 to 1: a share of 0.6 gives 0.7.
        var strain = state == FishingSessionState.Reeling ? 0.25f + 0.75f * context.TensionShare : RestingBend;
        // Moves by at most 3 per second, so going from rest at 0.08 to a full 1 takes about 0.3
        // seconds. The bend is updated before the line, which starts at the rod's tip.
        _rod.Bend = Scalar.MoveTowards(_rod.Bend, strain, 3 * seconds);
        UpdateLine(context, isTaut: state == FishingSessionState.Reeling && context.IsHolding, seconds);
    }

    /// <summary>The release point stands for the mean starting distance, and the escape lies on the same line.</summary>
    private static Vector3 GetEscapePos(FishingGeneralTuningConfig tuning)
    {
        var caught = tuning.DistanceCaughtThresholdMeters;
        var mean = (tuning.DistanceInitialMinMeters + tuning.DistanceInitialMaxMeters) / 2 - caught;
        // With caught at 2 m, starts from 10 to 20 m and escape at 28 m, the mean is 13 and the
        // factor 26 / 13 = 2, twice as far out as ReleasePoint. Vector3.Lerp does not clamp, which
        // this relies on. A mean of 0 would divide by zero.
        return mean == 0
            ? ReleasePoint
            : Vector3.Lerp(CatchPoint, ReleasePoint, (tuning.DistanceEscapedThresholdMeters - caught) / mean);
    }

    /// <summary>
    /// Frequency is in radians per second, so a burst at 6 completes a swing in about one second.
    /// Amplitude and depth are distances in the scene.
    /// </summary>
    private static (float Amplitude, float Frequency, float Depth) GetMotion(FishBehaviorState behavior) =>
        behavior switch
        {
            FishBehaviorState.Burst => (1, 6, 0.3f),
            FishBehaviorState.Tired => (0.3f, 1.5f, 0.08f),
            _ => (0.6f, 3, 0.16f),
        };

    private void HandleStateChanged(FishingSessionState state)
    {
        switch (state)
        {
            case FishingSessionState.Lobby:
                _rodAnimator.Trigger(PierAngler.Idle);
                ShowCastLine(false);
                _rod.Lure.IsActive = true;
                Array.ForEach([_waterFx, _waterCatchFx, _waterReleaseFx, _waterFishBurstFx], effect => effect.Stop());
                _lastFishState = null;
                break;
            case FishingSessionState.Casting:
                _hasPlayedRelease = false;
                break;
            case FishingSessionState.Reeling:
                _fishShadow.IsActive = true;
                // Size follows the enum's number: 0 gives 0.55 and each step adds 0.3, so
                // renumbering the rarities would resize the shadows.
                _fishShadow.LocalScale = new Vector3(0.55f + 0.3f * (int)_context!.CurrentRarity);
                PlayAtBuoy(_waterFx);
                break;
            case FishingSessionState.Result:
                HandleResultEntered(_context!.ResultSuccess);
                break;
        }
    }

    /// <summary>
    /// Called by the animator for its marks. Only the release mark matters here: at that moment the
    /// lure on the rod is exchanged for the float on the water.
    /// </summary>
    private void HandleMark(string mark)
    {
        if (mark != PierAngler.ReleaseOnWater)
        {
            return;
        }

        // A lure return left over from the last result would otherwise put the lure back on the
        // rod while the line is out.
        _lineReturn?.Kill();
        _rod.Lure.IsActive = false;
        ShowCastLine(true);
        _buoy.Position = ReleasePoint;
        _buoy.PunchPosition(-0.5f * Vector3.UnitY, 0.5f, swings: 1);
        PlayAtBuoy(_waterReleaseFx);
    }

    private void TickReeling(FishingContext context, float seconds)
    {
        var behavior = context.Reeling.FishState;
        var (amplitude, frequency, depth) = GetMotion(behavior);
        // The phase is accumulated rather than computed from total time, so a change of frequency
        // alters the speed of the swing without a jump in its position.
        _zigzagPhase += frequency * seconds;
        // The distance share places the float between catch and escape, and the sine swings it
        // sideways. The vertical term runs from -depth to 0, so the float dips twice per swing and
        // its target never rises above the path.
        var target =
            Vector3.Lerp(CatchPoint, _escapePos, context.DistanceShare)
            + Sideways * amplitude * MathF.Sin(_zigzagPhase)
            + Vector3.UnitY * depth * (MathF.Sin(2 * _zigzagPhase) - 1) / 2;

        // Chased rather than set, so that the float does not jump when the fish changes its stroke.
        _buoy.Position = Vector3.Lerp(_buoy.Position, target, Scalar.Clamp01(14 * seconds));
        // Wake and shadow follow the float across the water but stay at surface height when it
        // dips.
        _waterFx.Node.Position = _fishShadow.Position = SurfaceAtBuoy;
        // Cosine is the slope of the sideways sine, so the shadow turns most in mid-swing and not
        // at all at the ends: up to 55 degrees in a burst, 16.5 when tired.
        _fishShadow.Yaw = -55 * amplitude * MathF.Cos(_zigzagPhase);
        // Poses and the burst splash are triggered on a change only; without this return they
        // would restart on each frame.
        if (behavior == _lastFishState)
        {
            return;
        }

        _lastFishState = behavior;
        _rodAnimator.Trigger(behavior == FishBehaviorState.Burst ? PierAngler.ReelHard : PierAngler.ReelEasy);
        if (behavior == FishBehaviorState.Burst)
        {
            PlayAtBuoy(_waterFishBurstFx);
        }
    }

    private void HandleResultEntered(bool isSuccess)
    {
        _rodAnimator.Trigger(isSuccess ? PierAngler.Catch : PierAngler.CatchFailed);
        PlayAtBuoy(isSuccess ? _waterCatchFx : _waterReleaseFx);
        _waterFx.Stop();
        ShowCastLine(false);
        if (isSuccess)
        {
            HaulOut();
        }

        // After a catch the lure returns without delay, after a failure it waits for
        // LineReturnSeconds. Any earlier return is cancelled first, so that only one is pending.
        _lineReturn?.Kill();
        _lineReturn = Tween
            .After(isSuccess ? 0 : LineReturnSeconds, () => _rod.Lure.IsActive = true)
            .Unscaled()
            .OwnedBy(this);
    }

    private void HaulOut()
    {
        // Ends a leap still under way, whose completion would otherwise hide the new catch too
        // early.
        _catch.KillTweens();
        // Matches only a list with at least one catch. For null or an empty one the mesh used last
        // stays in place.
        if (_context?.BatchCatches is [_, ..] catches)
        {
            _catch.Get<MeshView>().Mesh = FishPictures.Body(FishBatch.GetBest(catches).FishId);
        }

        _catch.IsActive = true;
        Tween.Run(HaulSeconds, Leap).Eased(Ease.Linear).OwnedBy(_catch).OnComplete(() => _catch.IsActive = false);

        // Here t runs evenly from 0 to 1: the fish travels from the water to the landing point
        // while its pitch turns from -80 to 70 degrees.
        void Leap(float t)
        {
            _catch.Position = Vector3.Lerp(CatchPoint, LandingPoint, t) + Vector3.UnitY * 2.6f * Curves.Hop(t);
            _catch.Rotation = Rotations.FromAngles(pitch: 150 * t - 80, yaw: -90 + 25 * Curves.Wave(t, 4));
        }
    }

    private void UpdateLine(FishingContext context, bool isTaut, float seconds)
    {
        (_line.From, _line.To) = (_rod.Tip.Position, _buoy.Position + Vector3.UnitY * 0.3f);
        // A held line loses its full sag of 0.7 in about 0.18 seconds, and gets it back at the
        // same rate.
        _line.Sag = Scalar.MoveTowards(_line.Sag, isTaut ? 0 : 0.7f, 4 * seconds);
        // White up to a tension share of 0.5 and red at 0.85; 0.675 is an even mix.
        _line.Color = Rgb.White.MixedWith(Palette.Red, Scalar.InverseLerp(0.5f, 0.85f, context.TensionShare));
    }

    private Vector3 SurfaceAtBuoy => _buoy.Position with { Y = Terrain.WaterLevel + 0.05f };

    /// <summary>
    /// The shadow is hidden in both cases, because a fish shows only once Reeling begins and
    /// switches it on.
    /// </summary>
    private void ShowCastLine(bool isShown) =>
        (_line.IsEnabled, _buoy.IsActive, _fishShadow.IsActive) = (isShown, isShown, false);

    private void PlayAtBuoy(ParticleEmitter effect)
    {
        effect.Node.Position = SurfaceAtBuoy;
        effect.Play();
    }

    /// <summary>
    /// Each effect has its own node, so it can be placed independently, and stays silent until Play
    /// is called.
    /// </summary>
    private ParticleEmitter AddEffect(ParticleStyle style) =>
        Add(new Node()).Add(new ParticleEmitter(style) { PlaysWhenActivated = false });

    /// <summary>The player's own chef in the hat and clothes worn on the stage. The tools stay ashore for the rod.</summary>
    private static Node DressedChef()
    {
        var hero = StageArt.Create(StageArt.HeroFigure);
        var rig = hero.GetChild(Person.Figure);
        // The figure is detached before the rest of the hero is destroyed, or it would be
        // destroyed along with its parent.
        rig.Detach();
        hero.Destroy();
        var holder = rig.Add(new CharacterEquipmentHolder(rig));
        var costumes = SaveLoadManager.Instance.PlayerCostumeOperation;
        foreach (var position in (CostumePositionType[])[CostumePositionType.Hat, CostumePositionType.Cloth])
        {
            // With nothing equipped in a position, costume id 0 is passed.
            holder.Equip(position, costumes.TryGetEquippedData(position, out var worn) ? worn.CostumeId : 0, false);
        }

        return rig;
    }
}
