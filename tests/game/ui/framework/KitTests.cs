/*
 * Drives the kit's basic controls with simulated input and checks what they call back. Listeners
 * append to one shared list, so a single comparison covers both which calls came and their order.
 * The last test touches no control and only looks up sprite addresses.
 */
namespace Runtime.Tests;

public sealed class KitTests : WidgetTest
{
    private readonly List<string> _heard = [];

    [Fact]
    public void Click_listener_replaces_the_others_and_a_once_listener_follows_it_once()
    {
        var button = Show(Kit.Button("buy"));
        button.SetOnceListener(() => _heard.Add("dropped"));
        button.SetClickListener(() => _heard.Add("action"));
        button.SetOnceListener(() => _heard.Add("once"));

        Tap(button.Center);
        Tap(button.Center);

        Assert.Equal(["action", "once", "action"], _heard);
    }

    [Fact]
    public void Held_button_waits_then_repeats_ever_faster_until_refused_and_still_clicks()
    {
        var button = Show(Kit.Button("upgrade").Holdable(out var hold));
        var (repeats, clicks) = (0, 0);
        // The 60th repeat returns false, so a count resting at exactly 60 shows that the refusal
        // ended the repeats.
        hold.Initialize(pressAction: () => ++repeats < 60, clickAction: () => ++clicks > 0);
        int RepeatsIn(float seconds)
        {
            var before = repeats;
            Game.Run(seconds);
            return repeats - before;
        }

        Input.Move(button.Center);
        Input.Press();
        Assert.Equal(0, RepeatsIn(0.25f));
        var early = RepeatsIn(1);
        // The upper bound runs the next second of holding, which must bring at least 5 more
        // repeats than this one.
        Assert.InRange(early, 10, RepeatsIn(1) - 5);
        Game.Run(3);
        Input.Release();
        Game.Step();
        Assert.Equal((60, 1), (repeats, clicks));

        Tap(button.Center);
        // The tuple is evaluated left to right, so a second passes before the clicks are read.
        Assert.Equal((0, 2), (RepeatsIn(1), clicks));
    }

    [Fact]
    public void Switches_and_tabs_announce_only_real_changes_whoever_makes_them()
    {
        Show(Kit.Column(0, Kit.Switch("music").As(out var music), Kit.Tabs("shop", "rewards").As(out var tabs)));
        music.Initialize(_ => _heard.Add("replaced"));
        music.Initialize(isOn => _heard.Add($"{isOn}"));
        tabs.Changed += index => _heard.Add($"tab {index}");

        music.SetOn(true);
        music.SetOn(true);
        Tap(music.Center);
        // Choosing index 0 is expected to be announced, so the tabs must not start with it
        // selected.
        tabs.Selected = 0;
        Tap(tabs.Tabs[1].Center);
        Tap(tabs.Tabs[1].Center);

        Assert.Equal(["True", "False", "tab 0", "tab 1"], _heard);
        Assert.Equal([false, true], tabs.Tabs.Select(tab => tab.IsOn));
    }

    [Fact]
    public void Slider_follows_the_pointer_to_its_ends()
    {
        var slider = Show(Kit.Slider("music"));

        Tap(slider.Center);
        Assert.Equal(0.5f, slider.Value);

        Drag(slider.Center, new Vector2(1000, 600));
        Assert.Equal(1, slider.Value);
    }

    [Fact]
    public void Every_currency_and_common_icon_has_a_sprite()
    {
        var currencies = Enum.GetValues<MoneyType>().Except([MoneyType.None]).Select(UISpriteKeys.GetSpriteMoney);
        // Reading raw constant values works only while the public fields of IconIds are all
        // constants; any other field would throw here.
        var icons = typeof(IconIds).GetFields().Select(field => (string)field.GetRawConstantValue()!);

        Assert.All(currencies.Concat(icons), address => Assert.True(Game.Host.Assets.Has<Sprite>(address)));
    }
}
