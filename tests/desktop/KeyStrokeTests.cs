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
}
