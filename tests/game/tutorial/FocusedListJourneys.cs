/*
 * Opens tutorial windows at several screen sizes, tries to scroll the list behind the focus, and
 * checks that nothing moved. Windows supplies the combinations, and GuideStillnessJourneys opens
 * the window and finds its lists. The test records how far the lists are scrolled, makes the
 * gesture, waits, and compares. It then asks whether a tap at the fingertip would still reach the
 * focused button.
 */
using WindowSize = Runtime.Desktop.WindowSize;

namespace Runtime.Tests;

/// <summary>
/// While the screen is darkened around a button in a list, only that button answers: a drag or the wheel over the list
/// leaves it where it shows the button, and the glove stays on it, where a tap at its fingertip reaches it.
/// </summary>
public sealed class FocusedListJourneys
{
    public enum Gesture
    {
        DragUp,
        DragDown,
        Wheel,
    }

    /// <summary>
    /// Three sizes, three windows and three gestures give 27 cases.
    /// </summary>
    public static TheoryData<string, string, Gesture> Windows()
    {
        var windows = new TheoryData<string, string, Gesture>();
        foreach (var size in (ReadOnlySpan<string>)["540x960", "1092x614", "819x480"])
        {
            foreach (var window in (ReadOnlySpan<string>)["buy_upgrade", "unlock_vault", "pick_hat"])
            {
                foreach (var gesture in Enum.GetValues<Gesture>())
                {
                    windows.Add(window, size, gesture);
                }
            }
        }

        return windows;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_focused_button_in_a_list_stays_in_sight_and_under_the_glove(
        string window,
        string size,
        Gesture gesture
    )
    {
        using var player = GuideStillnessJourneys.Open(window, WindowSize.Parse(size));
        var (guide, overlay) = (player.Tutorial.Guide, player.Tutorial.Overlay);
        var target = overlay.Target as Widget;
        Assert.True(target is not null, $"nothing is focused in {window} at {size}");
        var lists = GuideStillnessJourneys.Lists(player);
        // ToList takes the distances now. A lazy query would read them after the gesture and
        // compare the lists with themselves.
        var before = lists.Select(list => list.Distance).ToList();

        // The target may lie in none of the lists. The gesture then starts from the middle of the
        // canvas and is measured by its height.
        var list = lists.FirstOrDefault(each => target.IsWithin(each));
        var middle = list?.Bounds.Center ?? player.Host.Canvas.Size / 2;
        // A list 400 points tall is dragged by 320.
        var reach = (list?.Bounds.Height ?? player.Host.Canvas.Size.Y) * 0.8f;
        switch (gesture)
        {
            case Gesture.DragUp:
                player.Drag(middle, middle - new Vector2(0, reach));
                break;
            case Gesture.DragDown:
                player.Drag(middle, middle + new Vector2(0, reach));
                break;
            default:
                player.Host.Input.Move(middle);
                player.Host.Input.Scroll(-20);
                player.Wait(Player.SettleSeconds);
                break;
        }

        player.Wait(1);
        Assert.Equal(before, lists.Select(each => each.Distance).ToList());
        using var scope = player.Host.Enter();
        Assert.Same(target, overlay.Target);
        // When the guide has no target of its own, the overlay's stands in, and the tap below
        // falls back to the middle of the hole if there is no fingertip.
        Assert.Same(target, guide.Target ?? overlay.Target);
        var tip = guide.Points ?? overlay.HoleBounds.Center;
        Assert.True(
            Runtime.UI.Fingertip.TakenBy(target, tip, player.Host.Canvas.Pointers),
            $"{window} at {size}: after {gesture}, a tap at the fingertip {tip} misses {target.Path}"
        );
    }
}
