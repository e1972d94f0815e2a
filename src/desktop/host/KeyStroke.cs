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

    private static readonly Dictionary<nuint, Key> Symbols = new()
    {
        [0xff1b] = Key.Escape,
        [0xff0d] = Key.Enter,
        [0xff8d] = Key.Enter,
        [0xff08] = Key.Backspace,
        [0xffff] = Key.Delete,
        [0xff51] = Key.Left,
        [0xff53] = Key.Right,
        [0xff50] = Key.Home,
        [0xff57] = Key.End,
    };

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

    /// <summary>What an X key press does, or null for none (Shift alone, a function key, a held Escape).</summary>
    /// <param name="symbol">Its key symbol, with the modifiers applied.</param>
    /// <param name="modifiers">X's modifier mask at the press.</param>
    /// <param name="isRepeat">Whether the key was already down.</param>
    public static KeyStroke? FromX(nuint symbol, uint modifiers, bool isRepeat)
    {
        const uint Control = 1 << 2;
        const uint Alt = 1 << 3;
        if (Symbols.TryGetValue(symbol, out var key))
        {
            return isRepeat && key is Key.Escape or Key.Enter ? null : Of(key);
        }

        if ((modifiers & (Control | Alt)) != 0)
        {
            return (modifiers & Control) != 0 && symbol is 'v' or 'V' ? new KeyStroke(Kinds.Paste) : null;
        }

        // Latin-1 and the other tables below the function keys, Unicode, the keypad's digits and signs, and a key
        // remapped since (as a tool that types any character does): each types a character.
        var isTyping =
            symbol < 0xfe00
            || (symbol & 0xff000000) == 0x01000000
            || symbol is >= 0xffaa and <= 0xffb9 or 0xff80 or 0xffbd;
        return isTyping ? new KeyStroke(Kinds.Character) : null;
    }
}
