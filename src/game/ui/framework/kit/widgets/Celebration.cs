namespace Runtime.UI;

/// <summary>
/// A prize shown off with no frame, straight on the dimmed screen: a ribbon, its picture with rays behind, and the
/// words and buttons under it. A wide window has too little height for all of them in a column over the home screen's
/// bars, so there, where the picture leaves room across, the ribbon, words and buttons stand beside it. Confetti that
/// it is given is thrown from the picture beside the words, and from the middle of the column over them.
/// </summary>
public sealed class Celebration : Widget
{
    private const float Across = 48;
    private const float WordsWidth = 900;
    private const float Margins = 160;

    // What the window keeps clear above and below: the home screen's bars.
    private const float Headroom = 160;

    private readonly Widget _picture;
    private readonly Widget[] _words;
    private readonly ParticleBurst? _confetti;
    private readonly Ribbon _ribbon;
    private readonly Shaped<bool> _shown;

    public Celebration(string titleKey, Widget picture, ReadOnlySpan<Widget> words, ParticleBurst? confetti = null)
    {
        (_picture, _words, _confetti) = (picture, words.ToArray(), confetti);
        _ribbon = Kit.Ribbon(Tone.Orange, titleKey).Wide(860);
        _shown = Add(
            new Shaped<bool>(canvas => Page.IsWide && BesideWidth(canvas) <= canvas.Size.X - Margins, Arrange)
        );
    }

    protected override void LayOut(Canvas canvas)
    {
        MaxSize = MaxSize with { Y = canvas.Size.Y - Headroom };
        _shown.Follow(canvas);
        if (_shown.Shape)
        {
            _shown.Arrangement.Width = BesideWidth(canvas);
        }
    }

    // How wide the picture and the words stand side by side, the picture as wide as the canvas lets it be.
    private float BesideWidth(Canvas canvas) => _picture.Measure(canvas.Size.X).X + Across + WordsWidth;

    private Widget Arrange(bool beside)
    {
        if (beside)
        {
            _confetti?.Pinned(Anchor.Center);
            if (_confetti is not null)
            {
                _picture.Add(_confetti);
            }

            return Kit.Column(
                0,
                Kit.Row(
                    Across,
                    Kit.Stack(Kit.Sunburst(1300).Faded(0.55f), _picture),
                    Kit.Column(56, [_ribbon, .. _words]).Wide(WordsWidth)
                )
            );
        }

        var words = Kit.Column(40, [_picture, .. _words]);
        if (_confetti is not null)
        {
            words.Add(_confetti.Pinned(Anchor.Center, y: -200));
        }

        return Kit.Column(56, Kit.Sunburst(1300).Faded(0.55f), _ribbon, words).Wide(960);
    }
}
