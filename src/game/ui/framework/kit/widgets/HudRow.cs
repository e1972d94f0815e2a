namespace Runtime.UI;

/// <summary>
/// A row of the home screen's buttons whose words, a caption or a pill, may hang past their buttons. Where two
/// neighbours' words would come closer than <see cref="LeastWordGap"/> of the caption's type, the words that hang
/// further give way, shrinking, so that a short word leaves its room to a long one beside it; the buttons stay where
/// the row puts them, and no word hangs over a neighbour's button. Anything else in the row keeps to its own width.
/// </summary>
public sealed class HudRow(float spacing) : Row(spacing)
{
    /// <summary>
    /// The least room between two neighbours' words, as a share of their type's size: wider than a space, so that two
    /// captions never read as one phrase.
    /// </summary>
    public const float LeastWordGap = 0.5f;

    // The buttons in the row's order, null for a part that is none, and how far their words hang past either side:
    // less than nothing where they leave some of their button's width.
    private readonly List<(HudButton? Button, float Hang)> _parts = [];

    protected override void ArrangeContent(Rect area)
    {
        KeepWordsApart();
        base.ArrangeContent(area);
    }

    private void KeepWordsApart()
    {
        _parts.Clear();
        foreach (var child in FlowChildren)
        {
            var button = child as HudButton ?? child.FindBelow<HudButton>();
            _parts.Add((button, button is null ? 0 : (button.WordsWidth - button.Width!.Value) / 2));
        }

        // At the row's ends the words hang as far as they will.
        var start = float.PositiveInfinity;
        for (var i = 0; i < _parts.Count; i++)
        {
            var (end, next) = (float.PositiveInfinity, float.PositiveInfinity);
            if (i + 1 < _parts.Count)
            {
                var type = Math.Max(TypeSize(_parts[i].Button), TypeSize(_parts[i + 1].Button));
                (end, next) = Share(LeastWordGap * type, _parts[i].Hang, _parts[i + 1].Hang);
            }

            // The words stand in the middle of the button, so the nearer neighbour rules both sides.
            if (_parts[i].Button is { } button)
            {
                button.WordsRoom = button.Width!.Value + 2 * Math.Min(start, end);
            }

            start = next;
        }
    }

    // How far two neighbours' words may hang into the gap between them, the least gap kept between their words, which
    // may stand in what a short word leaves of its own button. Each keeps all it hangs while both fit, else the one
    // that hangs less keeps what it hangs, up to half of the room, and the other takes the rest; neither hangs over
    // the other's button.
    private (float First, float Second) Share(float leastGap, float first, float second)
    {
        var room = Math.Max(0, Spacing - leastGap + Math.Max(0, -first) + Math.Max(0, -second));
        var (a, b) = (Math.Max(0, first), Math.Max(0, second));
        var half = room / 2;
        var (allowedA, allowedB) =
            a + b <= room ? (room - b, room - a)
            : a < half ? (a, room - a)
            : b < half ? (room - b, b)
            : (half, half);
        return (Math.Min(allowedA, Spacing), Math.Min(allowedB, Spacing));
    }

    private static float TypeSize(HudButton? button) =>
        button is null ? 0 : Math.Max(button.Label.Style.Size, Canvas.Current.LeastLabelSize);
}
