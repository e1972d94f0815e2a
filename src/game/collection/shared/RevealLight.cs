namespace Runtime.Collection;

/// <summary>The build-up and the burst of light around a box, an egg or a pet that is about to become something.</summary>
public sealed class RevealLight : Widget
{
    private const float LightSize = 1300;

    private readonly Widget _subject;
    private readonly Image _rays;
    private readonly Image _glow;
    private readonly Image _flash;
    private readonly Widget _sparkles;
    private readonly ParticleBurst _confetti = Kit.Confetti();
    private readonly ParticleBurst _sparks = new(Skin.Sparkle)
    {
        Radius = 520,
        Colors = [Rgb.White, UiColors.PaleGold],
    };

    /// <summary>Raised at the burst with the number of confetti thrown.</summary>
    public event Action<int>? Bursting;

    public RevealLight(Widget subject)
    {
        this.With(
            Kit.Sunburst(LightSize).As(out _rays),
            Kit.Glow(LightSize * 0.7f).As(out _glow),
            _subject = subject,
            Kit.Sparkles(LightSize / 2).As(out _sparkles),
            Kit.Glow(LightSize).As(out _flash),
            _sparks,
            _confetti
        );
        Dim();
    }

    /// <summary>
    /// A whole window of night lit from the middle, however wide, with the children on a phone's stage in its middle,
    /// scaled down where the window is too short for it. It hides the windows below, which already show the result,
    /// and keeps taps from the backdrop. Its modal stretches its body.
    /// </summary>
    public static Widget Theatre(params ReadOnlySpan<Widget> children) => Theatre(new PhoneStage(), children);

    /// <summary>The same night, with the children on a stage of the caller's shape.</summary>
    public static Widget Theatre(PhoneStage stage, params ReadOnlySpan<Widget> children) =>
        Theatre(stage, closesInCorner: false, children);

    /// <summary>The same, for a show with a close button in the window's top corner, which its bunting keeps clear of.</summary>
    public static Widget Theatre(PhoneStage stage, bool closesInCorner, params ReadOnlySpan<Widget> children)
    {
        stage.With(ReadOnlySpan<SceneObject>.CastUp(children)).Fill();
        stage.KeepsToRoom = true;
        var backdrop = new RevealBackdrop { ClearsCorners = closesInCorner };
        foreach (var child in children)
        {
            if (child is RevealLight light)
            {
                light.Bursting += backdrop.Cheer;
                backdrop.LightBehind(light);
            }
        }

        return Kit.Stack(backdrop, stage).Blocking().Fill();
    }

    public void Dim()
    {
        (_rays.Tint, _rays.Alpha, _sparkles.IsActive, _flash.Alpha) = (Rgb.White, 0.14f, false, 0);
        (_glow.Tint, _glow.Alpha, _glow.Scale) = (Rgb.White, 0.25f, 1);
    }

    /// <summary>The subject swells and shakes ever harder while light gathers in it, turning to the rarity's colour.</summary>
    public Tween Charge(float seconds, RarityType rarity)
    {
        var color = Tone.Of(rarity).Top;
        AudioManager.Instance.PlaySfx(SoundIds.Rolling);
        _sparks.Play(24, target: _subject);
        return Tween
            .Run(
                seconds,
                t =>
                {
                    (_subject.Angle, _subject.Scale) = (12 * t * Curves.Wave(t * t, 7 * seconds), 1 + 0.2f * t * t);
                    (_glow.Tint, _glow.Alpha, _glow.Scale) = (
                        Rgb.White.MixedWith(color, t),
                        0.25f + 0.75f * t,
                        1 + 0.4f * t
                    );
                }
            )
            .Eased(Ease.Linear)
            .OwnedBy(this);
    }

    /// <summary>A flash, and then rays in the rarity's colour. Rarer things throw more confetti.</summary>
    public void Burst(RarityType rarity, string sound)
    {
        AudioManager.Instance.PlaySfx(sound);
        _subject.Angle = 0;
        _subject.TweenScale(1, 0.6f).Eased(Ease.OutElastic);
        (_rays.Alpha, _sparkles.IsActive, _rays.Tint) = (1, true, Tone.Of(rarity).Top.Lighter(0.3f));
        _rays.PopIn(seconds: 0.5f);
        Tween.Run(0.45f, t => (_flash.Scale, _flash.Alpha) = (1 + 2 * t, 1 - t)).OwnedBy(this);
        var confetti = 20 + 16 * (int)rarity;
        _confetti.Play(confetti, Center);
        Bursting?.Invoke(confetti);
    }
}
