using Runtime.Desktop;

namespace Runtime.Tests;

public sealed class KeyStrokeTests
{
    private static readonly KeyStroke Typed = new(KeyStroke.Kinds.Character);
    private static readonly KeyStroke Paste = new(KeyStroke.Kinds.Paste);

    public static TheoryData<KeyStroke[], string, KeyStroke[]> Frames =>
        new()
        {
            // A correction typed within one frame: the letter after Backspace survives it.
            {
                [Typed, KeyStroke.Of(Key.Backspace), Typed],
                "ab",
                [KeyStroke.Of('a'), KeyStroke.Of(Key.Backspace), KeyStroke.Of('b')]
            },
            {
                [KeyStroke.Of(Key.Left), Typed, Paste, KeyStroke.Of(Key.Enter)],
                "x",
                [KeyStroke.Of(Key.Left), KeyStroke.Of('x'), Paste, KeyStroke.Of(Key.Enter)]
            },
            // A dead key and the letter after it type one character between them, in the first one's place.
            { [Typed, Typed, KeyStroke.Of(Key.Delete)], "é", [KeyStroke.Of('é'), KeyStroke.Of(Key.Delete)] },
            // What an input method commits, with no press of its own, comes after the frame's presses.
            { [KeyStroke.Of(Key.Home)], "寿司", [KeyStroke.Of(Key.Home), KeyStroke.Of('寿'), KeyStroke.Of('司')] },
        };

    [Theory]
    [MemberData(nameof(Frames))]
    public void The_characters_take_the_places_of_the_presses_that_typed_them(
        KeyStroke[] presses,
        string characters,
        KeyStroke[] delivered
    ) => Assert.Equal(delivered, KeyStroke.InOrder(presses, characters.Select(character => (int)character)));

    // Symbols: a, é, the Unicode fish, keypad 5, Shift, F1, Backspace, Escape, Return, v.
    [Theory]
    [InlineData(0x61, 0u, false, "Character")]
    [InlineData(0xe9, 1u, false, "Character")]
    [InlineData(0x100_0000 + 0x1F41F, 0u, false, "Character")]
    [InlineData(0xffb5, 16u, false, "Character")]
    [InlineData(0xffe1, 0u, false, "")]
    [InlineData(0xffbe, 0u, false, "")]
    [InlineData(0xff08, 0u, true, "Backspace")]
    [InlineData(0xff08, 4u, false, "Backspace")]
    [InlineData(0xff1b, 0u, false, "Escape")]
    [InlineData(0xff1b, 0u, true, "")]
    [InlineData(0xff0d, 0u, true, "")]
    [InlineData(0x76, 4u, false, "Paste")]
    [InlineData(0x61, 4u, false, "")]
    [InlineData(0x76, 8u, false, "")]
    public void A_press_types_edits_pastes_or_does_nothing(int symbol, uint modifiers, bool isRepeat, string stroke)
    {
        var expected = stroke switch
        {
            "" => (KeyStroke?)null,
            "Character" => new KeyStroke(KeyStroke.Kinds.Character),
            "Paste" => new KeyStroke(KeyStroke.Kinds.Paste),
            var key => KeyStroke.Of(Enum.Parse<Key>(key)),
        };

        Assert.Equal(expected, KeyStroke.FromX((nuint)symbol, modifiers, isRepeat));
    }
}
