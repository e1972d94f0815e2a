namespace Runtime.Desktop;

/// <summary>What a press on the keyboard does to a text: types a character, edits, or pastes.</summary>
public readonly record struct KeyStroke(KeyStroke.Kinds Kind, int Value = 0)
{
    public enum Kinds
    {
        /// <summary>The character in <see cref="Value"/>; from a press, a character still to come.</summary>
        Character,

        /// <summary>The <see cref="Key"/> in <see cref="Value"/>.</summary>
        Key,
        Paste,
    }

    public static KeyStroke Of(Key key) => new(Kinds.Key, (int)key);

    public static KeyStroke Of(char character) => new(Kinds.Character, character);

    /// <summary>
    /// Puts the frame's characters into the places of the presses that typed them. A press that typed none, as a dead
    /// key does, is dropped; characters beyond the presses, as an input method commits, come last.
    /// </summary>
    public static IEnumerable<KeyStroke> InOrder(IEnumerable<KeyStroke> presses, IEnumerable<int> characters)
    {
        using var next = characters.GetEnumerator();
        foreach (var press in presses)
        {
            if (press.Kind != Kinds.Character)
            {
                yield return press;
            }
            else if (next.MoveNext())
            {
                yield return press with
                {
                    Value = next.Current,
                };
            }
        }

        while (next.MoveNext())
        {
            yield return new(Kinds.Character, next.Current);
        }
    }
}
