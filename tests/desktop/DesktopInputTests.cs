/*
 * Checks how window events become edits, taps and caret positions, from single key codes up to a
 * text field in a running game. Most tests show a focused field, pass a batch of numbered events
 * through Deliver, which steps the game once, and then read the field's state. The key table and
 * the ButtonCopies tests call the mapping or the filter directly instead. Deliver builds a new
 * DesktopInput for every batch, so focus, text and composition have to last in the game, not in
 * the input object.
 */
using Runtime.Desktop;
using Runtime.Services;
using SDL;
using static SDL.SDL3;

namespace Runtime.Tests;

public sealed class DesktopInputTests : WidgetTest
{
    private static readonly WindowSize Window = new(540, 960);

    /// <summary>
    /// Each row is a key code, the modifiers held, whether the press is a repeat, and the stroke
    /// expected, where null means the press gives none. Repeats are judged key by key: a held
    /// Backspace goes on deleting, while a held F11 must not flip the screen back and forth.
    /// </summary>
    public static TheoryData<uint, SDL_Keymod, bool, KeyStroke?> Presses =>
        new()
        {
            { SDLK_BACKSPACE, SDL_Keymod.SDL_KMOD_NONE, true, KeyStroke.Of(Key.Backspace) },
            { SDLK_KP_ENTER, SDL_Keymod.SDL_KMOD_NONE, false, KeyStroke.Of(Key.Enter) },
            // A held Escape or Enter would close one window after another.
            { SDLK_ESCAPE, SDL_Keymod.SDL_KMOD_NONE, true, null },
            { SDLK_RETURN, SDL_Keymod.SDL_KMOD_NONE, true, null },
            { SDLK_V, SDL_Keymod.SDL_KMOD_LCTRL, false, new(KeyStroke.Kinds.Paste) },
            { SDLK_V, SDL_Keymod.SDL_KMOD_RGUI, false, new(KeyStroke.Kinds.Paste) },
            // A letter is only text, and its text comes on its own.
            { SDLK_V, SDL_Keymod.SDL_KMOD_NONE, false, null },
            { SDLK_A, SDL_Keymod.SDL_KMOD_LCTRL, false, null },
            { SDLK_F11, SDL_Keymod.SDL_KMOD_NONE, false, new(KeyStroke.Kinds.FullScreen) },
            { SDLK_RETURN, SDL_Keymod.SDL_KMOD_LALT, false, new(KeyStroke.Kinds.FullScreen) },
            { SDLK_F, SDL_Keymod.SDL_KMOD_LCTRL | SDL_Keymod.SDL_KMOD_LGUI, false, new(KeyStroke.Kinds.FullScreen) },
            { SDLK_F, SDL_Keymod.SDL_KMOD_LCTRL, false, null },
            { SDLK_F11, SDL_Keymod.SDL_KMOD_NONE, true, null },
        };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_edits_pastes_switches_the_screen_or_leaves_it_to_its_text(
        uint keycode,
        SDL_Keymod modifiers,
        bool isRepeat,
        KeyStroke? stroke
    ) => Assert.Equal(stroke, KeyStroke.FromKey(keycode, modifiers, isRepeat));

    [Fact]
    public void A_frame_of_typing_edits_in_the_order_it_was_typed()
    {
        var field = FocusedField();
        // The text goes "ab", "a", "ac"; Left then puts the caret between the two letters, where
        // the last text lands. Handling all the typing before the keys, or the reverse, would give
        // another result.
        Deliver(
            WindowInput.Typed(1, "ab"),
            WindowInput.Struck(2, KeyStroke.Of(Key.Backspace)),
            WindowInput.Typed(3, "c"),
            WindowInput.Struck(4, KeyStroke.Of(Key.Left)),
            WindowInput.Typed(5, "寿司")
        );

        Assert.Equal("a寿司c", field.Text);
    }

    [Fact]
    public void Composing_text_shows_in_the_field_but_only_the_committed_text_is_its_value()
    {
        var field = FocusedField();
        Deliver(WindowInput.Typed(1, "x"), WindowInput.Composing(2, Composition.Of("すし")));
        Assert.Equal(("x", "すし"), (field.Text, field.Composing));

        // The composition is cleared before the committed text arrives, so the field ends with
        // that text once and nothing left composing.
        Deliver(WindowInput.Composing(3, Composition.None), WindowInput.Typed(4, "寿司"));
        Assert.Equal(("x寿司", ""), (field.Text, field.Composing));
    }

    /// <summary>
    /// Start and length become a caret and a clause, with the caret at the clause's start. In the
    /// first row one character is skipped, which is two units, so both stand at 2. A start of -1
    /// puts the caret at the end with an empty clause, and a length of 9 is cut to the 1 unit that
    /// remains.
    /// </summary>
    [Theory]
    // The input method counts characters: the first here is two units of the text.
    [InlineData("𠮷のや", 1, 2, 2, 2, 2)]
    [InlineData("かんじ", 3, 0, 3, 3, 0)]
    [InlineData("かんじ", -1, -1, 3, 3, 0)]
    [InlineData("漢字", 1, 9, 1, 1, 1)]
    public void The_input_methods_caret_and_clause_are_taken_in_the_texts_own_units(
        string text,
        int start,
        int length,
        int caret,
        int clauseStart,
        int clauseLength
    )
    {
        var field = FocusedField();
        Deliver(WindowInput.Composing(1, Composition.FromCodePoints(text, start, length)));
        Assert.Equal(new Composition(text, caret, clauseStart, clauseLength), field.Composition);
    }

    [Fact]
    public void The_Enter_that_commits_a_composition_submits_nothing_and_the_next_one_submits()
    {
        var field = FocusedField();
        var submitted = new List<string>();
        field.Submitted += submitted.Add;
        // Enter and Backspace arrive while the composition is still open, so they belong to the
        // input method and the field must not act on them. The same Enter submits below, once
        // nothing is being composed.
        Deliver(
            WindowInput.Composing(1, Composition.FromCodePoints("かんじ", 0, 3)),
            WindowInput.Struck(2, KeyStroke.Of(Key.Enter)),
            WindowInput.Struck(3, KeyStroke.Of(Key.Backspace)),
            WindowInput.Composing(4, Composition.None),
            WindowInput.Typed(5, "漢字")
        );
        Assert.Equal(("漢字", true), (field.Text, field.IsFocused));
        Assert.Empty(submitted);

        Deliver(WindowInput.Struck(6, KeyStroke.Of(Key.Enter)));
        Assert.Equal(["漢字"], submitted);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_is_a_tap_where_it_happened_on_a_dense_screen()
    {
        var taps = 0;
        var button = Canvas.Add(new Button().Sized(100, 100).At(Anchor.Center));
        button.Clicked += () => taps++;
        Game.Step();

        // Twice the pixels per unit of the window's measure, as on a Mac: the middle is at half the pixels' numbers.
        var middle = new Vector2(Window.Width, Window.Height) / 2;
        WindowInput[] click =
        [
            WindowInput.Pressed(1, middle, PointerButton.Left, isDown: true),
            WindowInput.Pressed(2, middle, PointerButton.Left, isDown: false),
        ];
        // Two whole clicks go in as one batch, with the same numbers on both. Looking only at the
        // button's state at the end of the frame would see it up and count no tap.
        new DesktopInput(Game.Host).Deliver(
            [.. click, .. click],
            new WindowSize(Window.Width * 2, Window.Height * 2),
            2
        );
        Game.Step();

        Assert.Equal(2, taps);
    }

    /// <summary>
    /// In both rows a canvas unit is half a pixel, so the 400 by 80 field covers 200 by 40 pixels.
    /// At density 2 that is 100 by 20 in the window's measure, with its left edge at (540 - 200) /
    /// 2 / 2 = 85. The later move of 100 units is 50 pixels: 25 at density 2, from 230 to 255, and
    /// 50 at density 1, from 512 to 562.
    /// </summary>
    [Theory]
    // Twice the pixels per unit of the window's measure; a window taller than the canvas, which sits in its middle.
    [InlineData(540, 960, 2, 85, 230, 100, 20, 255)]
    [InlineData(540, 1400, 1, 170, 512, 200, 40, 562)]
    public void The_input_method_is_told_where_the_focused_field_and_its_caret_are_in_the_window(
        int width,
        int height,
        float density,
        int x,
        int y,
        int fieldWidth,
        int fieldHeight,
        int movedY
    )
    {
        var input = new DesktopInput(Game.Host);
        var window = new WindowSize(width, height);
        var field = FocusedField(Anchor.Center);
        var start = input.FocusedField(window, density);
        Assert.Equal((x, y, fieldWidth, fieldHeight), (start?.X, start?.Y, start?.Width, start?.Height));

        Deliver(WindowInput.Typed(1, "WWW"));
        var typed = input.FocusedField(window, density)!.Value;
        Deliver(WindowInput.Struck(2, KeyStroke.Of(Key.Home)));
        var home = input.FocusedField(window, density)!.Value;
        // The caret is measured from the field's left edge, in the same measure as its width. The
        // margins of 10 prove that it moved without tying the test to exact glyph widths.
        Assert.InRange(typed.Caret, start!.Value.Caret + 10, fieldWidth);
        Assert.InRange(home.Caret, 0, typed.Caret - 10);

        // A field that moves, as when a sheet slides up, takes the input method's list with it.
        field.Offset = new Vector2(0, 100);
        // No frame is stepped between the move and this reading, so the place must come from the
        // field's present offset.
        Assert.Equal(movedY, input.FocusedField(window, density)?.Y);

        Deliver(WindowInput.Struck(3, KeyStroke.Of(Key.Escape)));
        Assert.Null(input.FocusedField(window, density));
    }

    [Fact]
    public void Paste_types_the_clipboard()
    {
        // The paste stroke carries no text of its own, so the clipboard has to be provided before
        // the stroke is delivered.
        Game.Host.Provide<IClipboard>(new FixedClipboard("GIFT-2030"));
        var field = FocusedField();
        Deliver(WindowInput.Struck(1, new KeyStroke(KeyStroke.Kinds.Paste)));

        Assert.Equal("GIFT-2030", field.Text);
    }

    // Each copy as it reaches the window, in order: d for the device's own copy, m for the master pointer's, then the
    // device's number if not 1, a press (v) or release (^), the server's time, and the button if not the first.
    [Theory]
    [InlineData("dv10 d^40 mv10 m^40", "dv10 d^40")]
    [InlineData("mv10 m^40 dv10 d^40", "mv10 m^40")]
    [InlineData("mv10 dv10 d^40 m^40", "mv10 d^40")]
    [InlineData("mv10 m^40", "mv10 m^40")]
    [InlineData("dv10 mv10 m^40", "dv10 m^40")]
    [InlineData("dv10 dv10 mv10 mv10 d^10 m^10", "dv10 dv10 d^10")]
    [InlineData("d2v10 dv10 m2v10 mv10", "d2v10 dv10")]
    [InlineData("dv10 m2v10 mv11 mv10b3 mv10", "dv10 m2v10 mv11 mv10b3")]
    [InlineData("dv10 d^10 m^10 mv10", "dv10 d^10")]
    public void Each_press_and_release_is_taken_from_whichever_copy_comes_first_and_its_twin_dropped(
        string arrivals,
        string taken
    )
    {
        var copies = new ButtonCopies();
        // Take changes what the filter remembers, so the copies must pass through it once and in
        // order; running this lazy query a second time would give other answers. In "dv10 dv10
        // mv10 mv10" both device presses are kept and each master copy uses up one of them.
        var kept = arrivals.Split(' ').Where(copy => copies.Take(Copy(copy)));

        Assert.Equal(taken.Split(' '), kept);
    }

    [Fact]
    public void Copies_that_never_find_a_twin_are_let_go_oldest_first()
    {
        var copies = new ButtonCopies();
        for (var time = 0; time < 1000; time++)
        {
            Assert.True(copies.Take(Copy($"d3v{time}")));
        }

        // The press at time 0 has been forgotten by now, so its twin counts as new and is kept.
        // The one at 999 is still remembered, so its twin is dropped.
        Assert.True(copies.Take(Copy("m3v0")));
        Assert.False(copies.Take(Copy("m3v999")));
    }

    private static ButtonCopy Copy(string written)
    {
        // For example, "mv10b3" is the master's copy of a press of button 3 on device 1 at time
        // 10, and "d2^40" is device 2's own release of button 1 at time 40. Device and button are
        // one digit each.
        var match = System.Text.RegularExpressions.Regex.Match(written, @"^([dm])(\d?)([v^])(\d+)(?:b(\d))?$");
        Assert.True(match.Success, written);
        var group = match.Groups;
        return new ButtonCopy(
            group[3].Value == "v" ? ButtonCopy.Press : ButtonCopy.Release,
            group[5].Success ? int.Parse(group[5].Value) : 1,
            nuint.Parse(group[4].Value),
            group[2].Value == "" ? 1 : int.Parse(group[2].Value),
            group[1].Value == "m"
        );
    }

    /// <summary>
    /// The size is in canvas units, and the expected places in the input method's test are worked
    /// out from it.
    /// </summary>
    private TextInput FocusedField(Anchor? anchor = null)
    {
        var field = Show(new TextInput(new TextStyle(40, Rgb.Black), new Label(new TextStyle(40, Rgb.Black))));
        field.Sized(400, 80).At(anchor ?? Anchor.TopLeft);
        field.Focus();
        return field;
    }

    /// <summary>
    /// The events all fall within one frame, and the step after them lets the game act before the
    /// test looks.
    /// </summary>
    private void Deliver(params WindowInput[] events)
    {
        new DesktopInput(Game.Host).Deliver([.. events], Window, 1);
        Game.Step();
    }

    private sealed class FixedClipboard(string text) : IClipboard
    {
        public string Text { get; set; } = text;
    }
}
