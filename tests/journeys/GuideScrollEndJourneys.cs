using WindowSize = Runtime.Desktop.WindowSize;

namespace Runtime.Tests;

/// <summary>
/// In every guided window with a list, a player who drags the list to its very end, so that the row the guide points
/// into leaves the view, and holds it there, then scrolls back to the start, finds the window as it was: the list as
/// tall as before, the room that the guide keeps for its words no taller, and the glove back on its target, where a
/// tap at its fingertip reaches it.
/// </summary>
public sealed class GuideScrollEndJourneys
{
    // The frames that the window, the list and the guide take to follow a scroll and rest.
    private const int SettleFrames = 10;
    private const int HeldFrames = 60;

    // Less than a unit, which no rounding comes near and a row's height far exceeds.
    private const float Still = 1;

    public static TheoryData<string, string> Windows()
    {
        var windows = new TheoryData<string, string>();
        foreach (var size in (ReadOnlySpan<string>)["540x960", "1092x614", "819x480"])
        {
            foreach (var window in (ReadOnlySpan<string>)["buy_upgrade", "unlock_vault", "pick_hat", "merge_pets"])
            {
                windows.Add(window, size);
            }
        }

        return windows;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Scrolled_to_its_end_and_back_the_list_keeps_its_height_and_the_guide_comes_back(
        string window,
        string size
    )
    {
        using var player = GuideStillnessJourneys.Open(window, WindowSize.Parse(size));
        var lists = GuideStillnessJourneys.Lists(player);
        var (guide, overlay) = (player.Tutorial.Guide, player.Tutorial.Overlay);
        var (heights, room, target) = Look();
        Assert.True(target is not null, $"The guide points at nothing in {window} at {size}.");

        // Held at the end, as a finger holds a list it has dragged there, for as long as the list's end moves.
        var (lowest, tallest) = (heights, room);
        player.Stepped += Hold;
        try
        {
            player.Step(HeldFrames);
        }
        finally
        {
            player.Stepped -= Hold;
        }

        using (player.Host.Enter())
        {
            lists.ForEach(list => list.Distance = 0);
        }

        player.Step(SettleFrames);
        var (after, _, back) = Look();
        var shrunk = heights.Zip(lowest, (was, least) => (was, least)).Where(pair => pair.least < pair.was - Still);
        Assert.True(
            !shrunk.Any(),
            $"{window} at {size}: held at its end, the list shrank {string.Join(", ", shrunk)}."
        );
        Assert.True(
            tallest < room + Still,
            $"{window} at {size}: held at its end, the guide's room grew from {room} to {tallest}."
        );
        Assert.Equal(heights, after, (was, now) => MathF.Abs(was - now) < Still);

        using var scope = player.Host.Enter();
        Assert.True(back is not null, $"{window} at {size}: scrolled back, the guide points at nothing.");
        Assert.Equal(target!.Path, back!.Path);
        var tip = guide.Points ?? overlay.HoleBounds.Center;
        Assert.True(
            Runtime.UI.Fingertip.TakenBy(back, tip, player.Host.Canvas.Pointers),
            $"{window} at {size}: scrolled back, a tap at the fingertip {tip} misses {back.Path}."
        );

        void Hold()
        {
            using (player.Host.Enter())
            {
                lists.ForEach(list => list.Distance = list.Range);
            }

            var (now, open, _) = Look();
            lowest = [.. lowest.Zip(now, MathF.Min)];
            tallest = MathF.Max(tallest, open);
        }

        // The lists' heights, how tall the guide's room stands open, and what the guide points at.
        (float[] Heights, float Room, Widget? Target) Look()
        {
            using var scope = player.Host.Enter();
            var top = UIManager.Instance.Modals.Top;
            var open = top?.FindAllBelow<GuideRoom>().Where(each => each.IsOpen).Sum(each => each.Bounds.Height) ?? 0;
            var pointed = overlay.Target ?? guide.Target;
            return (
                [.. lists.Select(list => list.Bounds.Height)],
                open,
                guide.Points is not null ? pointed as Widget : null
            );
        }
    }
}
