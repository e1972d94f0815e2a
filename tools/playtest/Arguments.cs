/*
 * Parses a command line by using it up: options and flags are cut out of one shared list wherever
 * they stand, words are taken from its front, and Finish rejects what is left. Options have to be
 * taken first, because a word that starts with "--" is refused and would block the words behind
 * it.
 */
using System.Globalization;

namespace Runtime.Playtest;

/// <summary>A command's arguments. Take the options, then the plain words, then call <see cref="Finish"/>.</summary>
public sealed class Arguments(IEnumerable<string> arguments)
{
    private readonly List<string> _rest = [.. arguments];

    public string? Option(string name)
    {
        var index = _rest.IndexOf(name);
        if (index < 0)
        {
            return null;
        }

        var value = _rest.ElementAtOrDefault(index + 1) ?? throw new StartupException($"{name} needs a value.");
        // Name and value go together, so that the value is not taken for a word later: "--stage 7
        // home" leaves "home". A missing value has thrown by now, so two entries are there to
        // remove.
        _rest.RemoveRange(index, 2);
        return value;
    }

    /// <summary>Whether an option without a value was given.</summary>
    public bool Flag(string name) => _rest.Remove(name);

    /// <summary>
    /// The fallback is for an absent option alone: text that does not parse throws.
    /// </summary>
    public T Option<T>(string name, T fallback)
        where T : IParsable<T> =>
        Option(name) switch
        {
            null => fallback,
            var text when T.TryParse(text, CultureInfo.InvariantCulture, out var value) => value,
            var text => throw new StartupException($"\"{text}\" is not a value for {name}."),
        };

    public string Word(string meaning)
    {
        if (_rest is not [var word, ..] || word.StartsWith("--", StringComparison.Ordinal))
        {
            throw new StartupException($"{meaning} is missing. Try --help.");
        }

        _rest.RemoveAt(0);
        return word;
    }

    /// <summary>The plain words left, at least one.</summary>
    public List<string> Words(string meaning)
    {
        List<string> words = [Word(meaning)];
        while (_rest is [var word, ..] && !word.StartsWith("--", StringComparison.Ordinal))
        {
            words.Add(word);
            _rest.RemoveAt(0);
        }

        return words;
    }

    public void Finish()
    {
        if (_rest is [var unknown, ..])
        {
            throw new StartupException($"Unknown argument {unknown}. Try --help.");
        }
    }
}
