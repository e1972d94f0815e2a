namespace Runtime.Tests;

/// <summary>Which hand has the glove, frame by frame, as the hands' targets and the room about them change.</summary>
public sealed class HandChoiceTests : IDisposable
{
    // How far inside its target's edges, in window pixels, a fingertip rests: a target narrower than two is too small.
    private const float FingerMargin = 7;

    private readonly Player _player = Player.At(1, 2);
    private readonly Canvas _canvas = Canvas.Current;

    public HandChoiceTests() => _player.FrameSeconds = 1f / 30;

    public void Dispose() => _player.Dispose();

    public enum Motion
    {
        SpringsIn,
        Bounces,
        ShrinksAway,
    }

    // A card whose time is up shrinks away over a few frames, and a tap on it does nothing any more: the glove leaves
    // it in the first frame that it is drawn well smaller, rather than pointing at it, and over whatever stands beside
    // it, as it goes. One that springs in or swells for a moment keeps the glove all through.
    [Theory]
    [InlineData(Motion.SpringsIn)]
    [InlineData(Motion.Bounces)]
    [InlineData(Motion.ShrinksAway)]
    public void The_glove_leaves_a_target_that_shrinks_away_and_keeps_one_that_springs_or_swells(Motion motion)
    {
        var card = _canvas.Add(new Widget("card").Sized(240).At(Anchor.Center));
        var claim = card.Add(new Button("claim").Sized(160, 90).At(Anchor.Center));
        claim.Add(new TutorialHand(HandRank.Step, LocalizeKeys.Ok));
        _player.Wait(0.6f);
        var (guide, full) = (_player.Tutorial.Guide, claim.Bounds.Size);
        Assert.Equal(claim, guide.Target);

        // One that springs in is shown from hidden, as a card whose next visit begins.
        if (motion == Motion.SpringsIn)
        {
            card.IsActive = false;
            _player.Step(3);
            card.IsActive = true;
        }

        _ = motion switch
        {
            Motion.SpringsIn => card.PopIn(),
            Motion.Bounces => card.Bounce(),
            _ => card.TweenScale(0, 0.2f),
        };
        var frames = new List<string>();
        for (var frame = 0; frame < 15; frame++)
        {
            _player.Step();
            var size = claim.Bounds.Size;
            var isShrunk = size.X < 0.7f * full.X;
            var isTooSmall = MathF.Min(size.X, size.Y) * MathF.Max(_canvas.PixelsPerUnit, 1) <= 2 * FingerMargin;
            var isPointed = guide.Target == claim && guide.Points is not null;
            var expected = motion == Motion.ShrinksAway ? !isShrunk : !isTooSmall;
            if (isPointed != expected)
            {
                frames.Add($"frame {frame}: {size.X:0}x{size.Y:0} of {full.X:0}x{full.Y:0}, pointed {isPointed}");
            }
        }

        Assert.True(frames.Count == 0, string.Join("\n", frames));
    }

    // A feature's hand whose words find no place off the controls about it, as the investor's while a stall's panel
    // stands open where they would go, waits: a hand that can point for now has the glove, however much less
    // pressing. Once that room changes, as the panel is shut, the feature's hand has the glove back.
    [Fact]
    public void A_feature_whose_words_find_no_room_waits_for_another_hand_until_its_room_changes()
    {
        var size = _canvas.Size;
        var feature = _canvas.Add(new Button("feature").Sized(120).At(Anchor.TopLeft));
        feature.Offset = size / 2 - new Vector2(60);
        feature.Add(new TutorialHand(HandRank.Feature, LocalizeKeys.Ok));
        _player.Wait(0.6f);
        var guide = _player.Tutorial.Guide;
        Assert.Equal(feature, guide.Target);

        // A panel of small controls over all the screen but the feature itself, each smaller than the words.
        const float Cell = 90;
        var panel = new List<Button>();
        for (var y = 0f; y < size.Y; y += Cell)
        {
            for (var x = 0f; x < size.X; x += Cell)
            {
                var box = new Rect(new Vector2(x, y), new Vector2(x + Cell - 4, y + Cell - 4));
                if (box.Intersect(feature.Bounds.Inset(-8)).IsEmpty)
                {
                    var control = _canvas.Add(new Button($"control {panel.Count}").At(Anchor.TopLeft));
                    (control.Offset, control.Width, control.Height) = (box.Min, box.Width, box.Height);
                    panel.Add(control);
                }
            }
        }

        var routine = panel[0];
        routine.Add(new TutorialHand(HandRank.Routine));
        for (var frame = 0; frame < 20; frame++)
        {
            _player.Step();
            Assert.True(frame < 2 || guide.Target == routine, $"frame {frame}: the glove is at {guide.Target?.Name}");
        }

        foreach (var control in panel.Skip(1))
        {
            control.Destroy();
        }

        _player.Wait(0.3f);
        Assert.Equal(feature, guide.Target);
        Assert.NotNull(guide.Points);
    }
}
