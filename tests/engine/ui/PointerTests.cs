/*
 * Checks who hears a tap, drag, wheel turn or key: a widget, a scrolling list, a world panel or
 * the stage behind them. The constructor makes the stage events and the back key write into one
 * shared list, and buttons from NewButton add their names to it when clicked. A test sends its
 * gestures through the base class and then compares that list, so both the order of the entries
 * and the absence of one count. The list starts empty in each test, because xUnit builds a new
 * instance for it.
 */
namespace Runtime.Tests;

public sealed class PointerTests : WidgetTest
{
    private readonly List<string> _heard = [];

    public PointerTests()
    {
        // A tap that hits no widget leaves a trailing space, which is trimmed to give "stage tap";
        // a tap on a world panel adds the panel's name.
        Input.Stage.Tapped += tap => _heard.Add($"stage tap {tap.Widget?.Name}".Trim());
        Input.Stage.Dragged += _ => _heard.Add("stage drag");
        Input.Stage.Scrolled += _ => _heard.Add("stage wheel");
        Input.BackPressed += () => _heard.Add("back");
    }

    [Fact]
    public void Click_needs_the_release_on_the_button_but_the_release_is_always_heard()
    {
        var button = Show(NewButton("buy"));
        button.Pressed += () => _heard.Add("down");
        button.Released += () => _heard.Add("up");

        Tap(button.Center);
        // The release lies far outside the 200 by 100 button, so this press gives down and up but
        // no click. The disabled button after it gives nothing, which leaves five entries.
        Drag(button.Center, new Vector2(900, 900));
        button.IsInteractable = false;
        Tap(button.Center);

        Assert.Equal(["down", "up", "buy", "down", "up"], _heard);
    }

    [Fact]
    public void Stage_gets_only_what_no_window_takes()
    {
        var panel = Show(Box(400, 400).Blocking());
        var outside = new Vector2(800, 800);

        Tap(panel.Center);
        Input.Scroll(1);
        // The press began on the panel, so the stage hears nothing of this drag even though it
        // ends outside.
        Drag(panel.Center, outside, frames: 1);
        Assert.Empty(_heard);

        // A move of 5 by 5 still counts as a tap. The later drag is long but takes a single frame,
        // so it is heard once, and ending over the panel does not silence it.
        Drag(outside, outside + new Vector2(5, 5), frames: 1);
        Input.Scroll(1);
        Drag(outside, panel.Center, frames: 1);
        Assert.Equal(["stage tap", "stage wheel", "stage drag"], _heard);
    }

    [Fact]
    public void Drag_on_a_button_scrolls_its_list_and_coasts_instead_of_clicking()
    {
        var view = ShowList();

        // The pointer rests for 60 frames before the release, so no speed is left and the list
        // moves by just the 200 dragged.
        Drag(new Vector2(100, 350), new Vector2(100, 150), restFrames: 60);
        Game.Run(1);
        Assert.Equal(200, view.Distance, tolerance: 1);

        // Released in motion, the same drag adds 200 to the 200 already there, and coasting has to
        // add at least 200 more to reach 600.
        Drag(new Vector2(100, 350), new Vector2(100, 150));
        Game.Run(1);
        Assert.InRange(view.Distance, 600, view.Range);

        view.Distance = 0;
        // Pulling down at the start takes the list past it, to a negative distance, and it then
        // returns to 0 by itself.
        Drag(new Vector2(100, 50), new Vector2(100, 350));
        Assert.True(view.Distance < 0);
        Game.Run(1);
        Assert.Equal(0, view.Distance);
        Assert.Empty(_heard);
    }

    [Fact]
    public void Scroll_position_is_clamped_at_once_and_announced_later_in_the_frame()
    {
        var view = ShowList();
        view.Scrolled += () => _heard.Add("scrolled");

        // Position 0 is the end of the list: 20 cells of 100 less the view's 400 make 1600, and -3
        // is clamped to that.
        view.NormalizedPosition = -3;
        Assert.Equal((1600f, 0f), (view.Distance, view.NormalizedPosition));
        Assert.Empty(_heard);

        Game.Step(2);
        Assert.Equal(["scrolled"], _heard);

        // With one cell of 100 gone the range shrinks to 1500, and the distance obeys it when
        // read, before any step.
        view.Content.Children[0].IsActive = false;
        Assert.Equal(1500, view.Distance);
    }

    [Fact]
    public void Lifted_button_alone_is_reachable_through_a_blocker_and_outside_its_clip()
    {
        ShowList();
        Assert.True(Canvas.Reach(Canvas.Find("list/1")!).IsReachable);
        // The seventh cell starts at 600, beyond the 400 that the view shows.
        Assert.False(Canvas.Reach(Canvas.Find("list/6")!).IsReachable);

        Canvas.Add(new Widget("blocker").Blocking().Fill());
        var lifted = Canvas.Find("list/6")!;
        lifted.LiftOrder = 50;
        Tap(Canvas.Reach(lifted).Point);
        // Back at 0 the button lies under the blocker again, so the second tap is lost and cell.6
        // is heard once.
        lifted.LiftOrder = 0;
        Tap(lifted.Center);

        Assert.Equal("is covered by canvas/blocker", Canvas.Reach(Canvas.Find("list/1")!).Obstacle);
        Assert.Equal(["cell.6"], _heard);
    }

    [Fact]
    public void World_panel_follows_its_node_and_lies_under_the_windows()
    {
        Game.Scene.Add(new Node()).Add(new Camera()).Orbit(Vector3.Zero, yaw: 0, pitch: 45, distance: 30);
        var sign = Box(100, 100).Named("sign").Blocking();
        var stall = Game.Scene.Add(new Node().With(new WorldPanel().With(sign)));
        Assert.Equal(0, Vector2.Distance(Canvas.Size / 2, sign.Center), tolerance: 0.1);

        stall.Position = new Vector3(2, 0, 2);
        Assert.True(sign.Center is { X: > 700, Y: < 900 });

        // The sign blocks, yet the stage still hears this tap and learns the sign's name. The
        // window laid over it takes the next one whole.
        Tap(sign.Center);
        Canvas.Add(NewButton("window").Sized(2000));
        Tap(sign.Center);
        Assert.Equal(["stage tap sign", "window"], _heard);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 12)]
    [InlineData(0, -12)]
    [InlineData(12, 12)]
    [InlineData(-12, -12)]
    public void World_panel_that_stays_on_screen_keeps_out_of_the_bars(float x, float z)
    {
        Game.Scene.Add(new Node()).Add(new Camera()).Orbit(Vector3.Zero, yaw: 0, pitch: 45, distance: 30);
        var sign = Box(300, 200).Named("sign");
        // The margins run left, top, right, bottom, as the ranges below use them.
        var panel = new WorldPanel { StaysOnScreen = true, ScreenMargin = new Edges(10, 450, 20, 300) };
        Game.Scene.Add(new Node { Position = new Vector3(x, 0, z) }.With(panel.With(sign)));
        Game.Step();

        // The sign's top left corner may lie anywhere from the margins to the far edges less its size.
        var corner = sign.Center - new Vector2(150, 100);
        Assert.InRange(corner.X, 10 - 0.1f, Canvas.Size.X - 20 - 300 + 0.1f);
        Assert.InRange(corner.Y, 450 - 0.1f, Canvas.Size.Y - 300 - 200 + 0.1f);
    }

    [Fact]
    public void Text_field_takes_keys_only_while_focused_and_its_escape_is_not_back()
    {
        var field = Show(Kit.TextField("new", maxLength: 4));
        Input.Type('x');
        Tap(field.Center);
        // Five characters go to a field that holds four, so the last is dropped; the angle
        // brackets stay plain text.
        foreach (var character in " <b>!")
        {
            Input.Type(character);
        }

        // The caret steps back over the closing bracket, so Backspace removes the b and the i
        // takes its place.
        Input.PressKey(Key.Left);
        Input.PressKey(Key.Backspace);
        Input.Type('i');
        // The first Escape only ends the typing, so the x after it is lost; the second finds no
        // focused field and is heard as back.
        Input.PressKey(Key.Escape);
        Input.Type('x');
        Input.PressKey(Key.Escape);
        Game.Step();

        Assert.Equal(" <i>", field.Text);
        Assert.Equal(["back"], _heard);
    }

    private Button NewButton(string name) =>
        new Button(name).Sized(200, 100).Set(button => button.Clicked += () => _heard.Add(name));

    private ScrollView ShowList() =>
        Show(
            new ScrollView(Kit.Column(0, [.. Enumerable.Range(0, 20).Select(i => NewButton($"cell.{i}"))]))
                .Named("ui-list")
                .Tall(400)
        );
}
