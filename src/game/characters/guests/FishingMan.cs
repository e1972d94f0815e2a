/*
 * Runs a looping fishing act from three things: a countdown to the next bite, the clip now
 * playing, and the marks that clips raise. StartFishing casts and sets the countdown; OnLateFrame
 * runs it down and calls Bite, which plays either a nibble or the reel. During the reel, marks
 * lead through StartCatch, EndReel and EndCatch, and the next idle clip resumes the countdown.
 * MoveLine places line and float every frame while IsFishing holds.
 */
namespace Runtime.Characters;

/// <summary>
/// An angler's pastime while waiting: a cast, a few nibbles, a strike and a catch, over and over. The clips set the
/// pace through their marks; this keeps the line and the float on the water.
/// </summary>
public sealed class FishingMan : Component, ILateFrameListener
{
    private const string CastClip = "Cast";
    private const string BiteClip = "Bite";
    private const string ReelClip = "Reel";

    private const float LineLength = 10;
    private const float LineFollowRate = 5;
    private const float StruggleRadius = 3;
    private const float SecondsAfterCast = 1;
    private const float SecondsAfterCatch = 2.5f;
    private const int MostBitesToHook = 4;

    private readonly Animator _animator;
    private readonly Node _rod;
    private readonly Node _rodTip;
    private readonly Node _line;
    private readonly Node _tautLine;
    private readonly Node _float;
    private readonly Node _splash;
    private readonly Node _catchSplash;
    private readonly Node[] _fishes;

    /// <summary>
    /// Keeps the last fish picked, even through a bare hook, so it is never null.
    /// </summary>
    private Node _fish;
    private Vector3 _lineEnd;
    private float _waterHeight;
    private float _secondsUntilBite;
    private int _bitesUntilHook;
    private float _struggleTime;
    private bool _isReeling;
    private bool _isLanding;

    public FishingMan(Node model)
    {
        _animator = model.FindBelow<Animator>()!;
        _animator.Marked += OnMark;
        _rod = model.GetChild("rod");
        _rodTip = model.GetChild("rod-tip");
        _line = model.GetChild("line");
        _tautLine = model.GetChild("taut-line");
        _float = model.GetChild("float");
        _splash = model.GetChild("splash");
        _catchSplash = model.GetChild("catch-splash");
        // The catch node needs at least one child, since the first fills _fish before EndFishing
        // below switches it off.
        _fishes = model.GetChild("catch").Children.ToArray();
        _fish = _fishes[0];
        Array.ForEach(_fishes, fish => fish.IsActive = false);
        EndFishing();
    }

    public bool IsFishing { get; private set; }

    /// <summary>From the start of the pull until the catch breaks the surface.</summary>
    public bool IsCatching { get; private set; }

    private static RandomSource Random => RandomSource.Cosmetic;

    /// <summary>Whether a model is built for it.</summary>
    public static bool Fits(Node model) => model.FindChild("rod") is not null;

    public void StartFishing()
    {
        IsFishing = true;
        _waterHeight = GameplayManager.Instance.StageContainer!.WaterHeight;
        _rod.IsActive = true;
        // Starting straight below the tip keeps the line from sweeping in from where an earlier
        // session left it.
        _lineEnd = _rodTip.Position - Vector3.UnitY * LineLength;
        AwaitNextFish(SecondsAfterCast);
        _animator.PlayIfKnown(CastClip, 1);
    }

    public void EndFishing()
    {
        IsFishing = false;
        _rod.IsActive = false;
        _catchSplash.IsActive = false;
        ShowLine(false);
        EndReel();
        EndCatch();
    }

    public void OnLateFrame(float seconds)
    {
        if (!IsFishing)
        {
            return;
        }

        // Stepping up a row takes the figure out of its clip, and the marks still to come with it.
        if ((_isReeling || _isLanding) && _animator.CurrentClip != ReelClip)
        {
            EndReel();
            EndCatch();
        }

        // Time counts only during the idle clip, so casting, nibbling and reeling hold the next
        // bite back. Showing the line here also brings it back after a catch hid it.
        if (_animator.CurrentClip == Anim.Idle)
        {
            ShowLine(true);
            if ((_secondsUntilBite -= seconds) < 0)
            {
                Bite();
            }
        }

        MoveLine(seconds);
        if (IsCatching && _fish.Position.Y > _waterHeight)
        {
            // Cleared at the surface, before the clip ends, which lets a guest who is about to
            // leave go; _isLanding stays set until EndCatch.
            IsCatching = false;
            _catchSplash.Position = _fish.Position with { Y = _waterHeight };
            Replay(_catchSplash);
        }
    }

    private static void Replay(Node effect)
    {
        // Setting an active node active again changes nothing, so it goes off first to restart the
        // effect.
        effect.IsActive = false;
        effect.IsActive = true;
    }

    private void AwaitNextFish(float extraSeconds)
    {
        // The upper bound is exclusive, giving 1 to 4 bites, the last of which is the strike.
        _bitesUntilHook = Random.Range(1, MostBitesToHook + 1);
        AwaitNextBite(extraSeconds);
    }

    private void AwaitNextBite(float extraSeconds = 0) => _secondsUntilBite = Random.Range(1f, 2f) + extraSeconds;

    private void Bite()
    {
        Replay(_splash);
        // With 3 bites left, two calls nibble and the third reaches 0 and reels. The count is then
        // drawn anew at once, so it never drops below 0.
        _isReeling = --_bitesUntilHook == 0;
        _animator.PlayIfKnown(_isReeling ? ReelClip : BiteClip, 1);
        if (_isReeling)
        {
            AwaitNextFish(SecondsAfterCatch);
        }
        else
        {
            AwaitNextBite();
        }
    }

    /// <summary>The line's end wanders deep under water; the float sits where the line meets the surface.</summary>
    private void MoveLine(float seconds)
    {
        var tip = _rodTip.Position;
        var reach = (tip - _rod.Position).Flat();
        var wanted = tip - Vector3.UnitY * LineLength + reach;
        if (_isReeling)
        {
            _struggleTime += seconds * StruggleRadius;
            // The middle 0.5 becomes 0 in the sum below, so the struggle is only sideways: noise
            // of 0 gives -3 and 1 gives +3.
            var wander = new Vector3(Noise.Gradient(_struggleTime, 0), 0.5f, Noise.Gradient(0, _struggleTime));
            wanted += 2 * reach + (2 * wander - Vector3.One) * StruggleRadius;
        }

        // A frame of 0.02 seconds closes a tenth of the gap; the clamp stops frames over 0.2
        // seconds from overshooting.
        _lineEnd = Vector3.Lerp(_lineEnd, wanted, Scalar.Clamp01(seconds * LineFollowRate));
        // With the tip at height 2, the end at -8 and water at 0, the share is 0.2, so the float
        // sits a fifth of the way down.
        var surface = Vector3.Lerp(tip, _lineEnd, Scalar.InverseLerp(tip.Y, _lineEnd.Y, _waterHeight));
        _float.Position = surface;
        _splash.Position = surface;
        _line.Position = tip;
        _line.Rotation = Rotations.Facing(surface - tip);
        // Only the z axis stretches, to reach exactly from tip to float.
        _line.LocalScale = new Vector3(1, 1, Vector3.Distance(tip, surface));
    }

    private void OnMark(string mark)
    {
        switch (mark)
        {
            case "ActionRelease":
                // A mark may arrive after fishing has ended, and must not bring the line back.
                ShowLine(IsFishing);
                break;
            case "StartCatch" when IsFishing:
                StartCatch();
                break;
            case "EndReel":
                EndReel();
                break;
            case "EndCatch":
                EndCatch();
                break;
        }
    }

    private void ShowLine(bool isShown) => _line.IsActive = _float.IsActive = isShown;

    private void StartCatch()
    {
        IsCatching = _isLanding = true;
        ShowLine(false);
        _tautLine.IsActive = true;

        // One time in three the hook comes up bare.
        if (Random.Range(0, 3) != 0)
        {
            _fish = Random.Pick(_fishes);
            // Sizes run from 1 to 1.5 in steps of 0.1.
            _fish.LocalScale = new Vector3(1 + Random.Range(0, 6) / 10f);
            _fish.IsActive = true;
        }
    }

    private void EndReel() => _isReeling = _splash.IsActive = false;

    private void EndCatch() => IsCatching = _isLanding = _tautLine.IsActive = _fish.IsActive = false;
}
