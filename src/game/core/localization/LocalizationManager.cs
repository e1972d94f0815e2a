using System.Globalization;
using System.Text.Json;

namespace Runtime.Core;

/// <summary>Every text the player reads. A key that the selected language lacks is answered in English.</summary>
public static class LocalizationManager
{
    /// <summary>Raised after another language has been selected, so that texts on screen can be read again.</summary>
    public static event Action LocaleChanged
    {
        add => Current.Changed += value;
        remove => Current.Changed -= value;
    }

    public static SystemLanguage SelectedLanguage => Current.Language;

    private static Selection Current => GameHost.Current.GetOrCreate<Selection>();

    /// <summary>A key that not even English has is logged as an error and shown as it is.</summary>
    public static string GetLocalize(string key)
    {
        if (Current.Texts.TryGetValue(key, out var text) || Current.English.TryGetValue(key, out text))
        {
            return text;
        }

        if (Current.EnglishFailure is null)
        {
            Log.Error($"[Localization] There is no text with the key \"{key}\".");
        }

        return key;
    }

    /// <summary>Why the English texts, which every language falls back on, could not be read; null if they could.</summary>
    public static InvalidDataException? EnglishFailure => Current.EnglishFailure;

    /// <summary>How the selected language writes numbers, percentages and dates; English's outside a game.</summary>
    public static CultureInfo Culture =>
        GameHost.CurrentOrNull is null ? CultureInfo.InvariantCulture : Current.Format.Culture;

    /// <summary>The letters of a thousand, a million, a billion and a trillion in the selected language.</summary>
    public static IReadOnlyList<string> AmountSuffixes =>
        GameHost.CurrentOrNull is null ? Selection.LatinSuffixes : Current.Suffixes;

    /// <summary>
    /// The text with its numbered placeholders filled in, numbers written as the selected language writes them and
    /// plural forms chosen by its rules.
    /// </summary>
    /// <remarks>
    /// A translation that cannot be filled is answered by its English text, and an English text that cannot be filled
    /// by its own words with the values put in where they can be made out, so that what shows it still opens.
    /// </remarks>
    public static string Format(string key, params ReadOnlySpan<object?> values)
    {
        var text = GetLocalize(key);
        if (TryFill(Current.Format, text, values, out var filled, out var failure))
        {
            return filled;
        }

        var english = Current.English.GetValueOrDefault(key);
        var language = english == text ? SystemLanguage.English : Current.Language;
        if (english is not null && language != SystemLanguage.English)
        {
            Current.ReportBroken(language, key, failure);
            if (TryFill(EnglishFormat, english, values, out filled, out failure))
            {
                return filled;
            }

            (text, language) = (english, SystemLanguage.English);
        }

        Current.ReportBroken(language, key, failure);
        return Current.Format.Salvage(text, values);
    }

    /// <summary>
    /// What the player is told of a file of which some or, when whole, all could not be read. A file that came with
    /// the game is mended by installing it again; one of the player's own is left for them to mend.
    /// </summary>
    public static string TellUnreadable(string name, bool isWhole = false, bool isShipped = false) =>
        Enum.GetValues<SystemLanguage>().Any(language => language.GetPath() == name)
            ? Format(isWhole ? "texts_file_unread" : "texts_file_damaged", name)
        : isShipped ? Format("game_file_damaged", name)
        : isWhole ? Format("data_file_unread_whole", name)
        : Format("data_file_unread", name);

    private static bool TryFill(
        TextFormat format,
        string text,
        ReadOnlySpan<object?> values,
        out string filled,
        out Exception failure
    )
    {
        try
        {
            (filled, failure) = (format.Fill(text, values), null!);
            return true;
        }
        catch (Exception broken) when (IsBrokenText(broken))
        {
            (filled, failure) = ("", broken);
            return false;
        }
    }

    private static TextFormat EnglishFormat => GameHost.Current.GetOrCreate<EnglishTextFormat>().Format;

    private static bool IsBrokenText(Exception failure) =>
        failure is not (OperationCanceledException or OutOfMemoryException or InvalidCastException);

    public static bool HasKey(string key) => Current.English.ContainsKey(key);

    public static void InitSelectedLocale() => SelectLocale(SaveLoadManager.Instance.PlayerSettingsOperation.Language);

    /// <summary>Switches to the language now and at every later start.</summary>
    public static void SetLanguage(SystemLanguage language)
    {
        var settings = SaveLoadManager.Instance.PlayerSettingsOperation;
        settings.SetLanguage(language.ToString());
        settings.SaveData();
        InitSelectedLocale();
    }

    /// <summary>Selects the player's choice, else the system's language, else English: the first that has a file.</summary>
    /// <param name="choice">The name of a <see cref="SystemLanguage"/>, or nothing if the player never chose.</param>
    public static void SelectLocale(string? choice)
    {
        SystemLanguage?[] wishes =
        [
            Enum.GetNames<SystemLanguage>().Contains(choice) ? Enum.Parse<SystemLanguage>(choice!) : null,
            Locales.FromCulture(GameHost.Current.Get<AppInfo>().Culture),
        ];
        var language = wishes.FirstOrDefault(wish =>
            wish is { } known && AssetCatalog.Current.Content.Exists(known.GetPath())
        );
        Current.Select(language ?? SystemLanguage.English);
    }

    /// <summary>The texts of one language by key, without the English fallback.</summary>
    public static IReadOnlyDictionary<string, string> LoadTexts(SystemLanguage language)
    {
        var assets = AssetCatalog.Current;
        var path = language.GetPath();
        return assets.Cached(path, () => Parse(path, assets.Content.ReadText(path)));
    }

    private static Dictionary<string, string> Parse(string path, string json)
    {
        try
        {
            var options = new JsonSerializerOptions { AllowDuplicateProperties = false };
            return JsonSerializer.Deserialize<Dictionary<string, string>>(json, options) ?? [];
        }
        catch (JsonException failure)
        {
            throw DamagedFile.Failure(path, $"line {failure.LineNumber + 1}", failure.Message, failure);
        }
    }

    private sealed class EnglishTextFormat
    {
        public TextFormat Format { get; } = new(SystemLanguage.English.GetCulture());
    }

    private sealed class Selection
    {
        private readonly HashSet<string> _reported = [];

        public Selection()
        {
            try
            {
                English = LoadTexts(SystemLanguage.English);
            }
            catch (InvalidDataException failure)
            {
                (English, EnglishFailure) = (new Dictionary<string, string>(), failure);
            }

            Texts = English;
        }

        public event Action? Changed;

        public static readonly string[] LatinSuffixes = ["K", "M", "B", "T"];

        public SystemLanguage Language { get; private set; }

        public IReadOnlyList<string> Suffixes { get; private set; } = LatinSuffixes;

        public TextFormat Format { get; private set; } = new(SystemLanguage.English.GetCulture());

        public IReadOnlyDictionary<string, string> English { get; }

        public InvalidDataException? EnglishFailure { get; }

        public IReadOnlyDictionary<string, string> Texts { get; private set; }

        public void Select(SystemLanguage language)
        {
            if (language == Language)
            {
                return;
            }

            try
            {
                Texts = LoadTexts(language);
            }
            catch (InvalidDataException failure) when (DamagedTexts(language, failure) is { } whole)
            {
                // A damaged text costs itself alone: English stands in for it, and the player is told.
                Texts = whole;
                if (GameManager.Instance.IsBooted)
                {
                    ConfirmActionModal.Inform(TellUnreadable(language.GetPath()));
                }
            }
            catch (InvalidDataException failure)
            {
                // English stands in for a language that cannot be read, and the player is told.
                GameHost
                    .Current.Get<UnreadableFiles>()
                    .Report(
                        language.GetPath(),
                        $"English stands in: {failure.Message}",
                        isWhole: true,
                        isShipped: true
                    );
                if (GameManager.Instance.IsBooted)
                {
                    ConfirmActionModal.Inform(TellUnreadable(language.GetPath(), isWhole: true));
                }

                (Texts, language) = (English, SystemLanguage.English);
            }

            Format = new TextFormat(language.GetCulture());
            Texts = WithEnglishForBroken(language, Texts);
            Suffixes = SuffixesOf(
                Texts.GetValueOrDefault("amount_suffixes") ?? English.GetValueOrDefault("amount_suffixes")
            );
            Language = language;
            GameHost.Current.Canvas.Locale = language.GetCode();
            Changed?.Invoke();
        }

        /// <summary>The four letters of a text such as "K M B T"; the Latin ones when they are not four.</summary>
        public static string[] SuffixesOf(string? text) =>
            text?.Split(' ', StringSplitOptions.RemoveEmptyEntries) is { Length: 4 } suffixes
                ? suffixes
                : LatinSuffixes;

        /// <summary>
        /// Logs each text that could not be filled, and tells the player once of each file that holds one. Those found
        /// before the game has started are told among the files that could not be read.
        /// </summary>
        public void ReportBroken(SystemLanguage language, string key, Exception failure)
        {
            var path = language.GetPath();
            if (!_reported.Add($"{path} {key}"))
            {
                return;
            }

            var standIn = language == SystemLanguage.English ? "its words show as they stand" : "English stands in";
            GameHost
                .Current.Get<UnreadableFiles>()
                .Report(path, $"\"{key}\" is broken, {standIn}: {failure.Message}", isShipped: true);
            if (_reported.Add(path) && GameManager.Instance.IsBooted)
            {
                ConfirmActionModal.Inform(TellUnreadable(path));
            }
        }

        /// <summary>
        /// The texts of a language whose file does not read as a whole that still read whole, each entry on its own;
        /// null when none does, or for English, which every other language falls back on. What is lost is reported.
        /// </summary>
        private static Dictionary<string, string>? DamagedTexts(SystemLanguage language, InvalidDataException failure)
        {
            if (language == SystemLanguage.English)
            {
                return null;
            }

            var path = language.GetPath();
            var (entries, _, damaged) = JsonEntries.Parse(AssetCatalog.Current.Content.ReadText(path));
            var texts = entries
                .Where(entry => entry.Value.ValueKind == JsonValueKind.String)
                .ToDictionary(entry => entry.Key, entry => entry.Value.GetString()!);
            if (texts.Count == 0)
            {
                return null;
            }

            // A text that is not a string, such as a number left by a tool, is lost as a damaged one is, and named.
            var lost = damaged.Concat(entries.Keys).Where(name => !texts.ContainsKey(name)).Distinct().ToList();
            GameHost
                .Current.Get<UnreadableFiles>()
                .Report(
                    path,
                    lost.Count > 0
                        ? $"English stands in for {string.Join(", ", lost)} and what follows a cut: {failure.Message}"
                        : $"English stands in for what does not read whole: {failure.Message}",
                    isShipped: true
                );
            return texts;
        }

        // A message whose braces or forms are broken is found when the language is chosen, not when a window needs it.
        private IReadOnlyDictionary<string, string> WithEnglishForBroken(
            SystemLanguage language,
            IReadOnlyDictionary<string, string> texts
        )
        {
            if (language == SystemLanguage.English)
            {
                return texts;
            }

            Dictionary<string, string>? mended = null;
            var counts = Enumerable.Repeat((object?)1, 10).ToArray();
            foreach (var (key, text) in texts)
            {
                if (!TextFormat.IsMessage(text) || !English.TryGetValue(key, out var english))
                {
                    continue;
                }

                try
                {
                    Format.Fill(text, counts);
                }
                catch (Exception failure) when (IsBrokenText(failure))
                {
                    mended ??= new Dictionary<string, string>(texts);
                    mended[key] = english;
                    ReportBroken(language, key, failure);
                }
            }

            return mended ?? texts;
        }
    }
}
