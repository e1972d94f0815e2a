namespace Runtime.UI;

/// <summary>
/// How content is drawn larger to fill the room that a wide window gives it. A screen says how much larger its content
/// may be drawn and what must hold at a zoom (every row in view, the whole sheet down its view); the kit takes the
/// largest of its zooms, from that most down to 1 in steps of <see cref="Step"/>, at which it holds. Every screen fills
/// by the same steps, so content that loses a row keeps its size until it must change, and two screens that may grow
/// alike grow alike.
/// </summary>
public static class Filling
{
    /// <summary>The difference between one zoom that the kit tries and the next.</summary>
    public const float Step = 0.02f;

    /// <summary>
    /// The steps for content that is drawn larger only by whole tenths, as a sheet of packs is: a 21:9 window, which has
    /// more room down its panes than a 16:9 one, then draws them no taller than there.
    /// </summary>
    public const float CoarseStep = 0.1f;

    // The zooms are first tried this many steps apart, and the steps above the first that holds then one by one: what
    // holds at a zoom holds at a smaller one, and a tall range costs a few tries rather than one for every step.
    private const int Stride = 5;

    /// <summary>The zooms to try, largest first: from <paramref name="most"/> down to 1, which is always last.</summary>
    public static IEnumerable<float> Zooms(float most)
    {
        for (var step = 0; step < Count(most, Step); step++)
        {
            yield return At(most, step, Step);
        }

        yield return 1;
    }

    /// <summary>
    /// The largest of the kit's zooms up to <paramref name="most"/> at which <paramref name="holds"/>, <see cref="Step"/>
    /// or <see cref="CoarseStep"/> apart; 1 where none does. What holds at a zoom must hold at every smaller one.
    /// </summary>
    public static float Largest(float most, Func<float, bool> holds, float step = Step)
    {
        var count = Count(most, step);
        var at = 0;
        while (at < count && !holds(At(most, at, step)))
        {
            at += Stride;
        }

        // The first that holds is at most a stride below the largest that does, if any does.
        for (var finer = Math.Max(at - Stride + 1, 0); finer < Math.Min(at, count); finer++)
        {
            if (holds(At(most, finer, step)))
            {
                return At(most, finer, step);
            }
        }

        return at < count ? At(most, at, step) : 1;
    }

    private static float At(float most, int at, float step) => most - at * step;

    // How many zooms above 1 there are to try, counted in whole steps, so that no rounding of a sum skips the last.
    private static int Count(float most, float step) => most <= 1 ? 0 : (int)MathF.Ceiling((most - 1) / step - 0.5f);
}
