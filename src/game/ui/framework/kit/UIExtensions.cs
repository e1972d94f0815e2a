namespace Runtime.UI;

/// <summary>How buttons get their actions and labels their texts.</summary>
public static class UIExtensions
{
    /// <summary>Replaces every click listener with the action, followed by the click sound.</summary>
    public static void SetClickListener(this Button button, Action action)
    {
        button.ClearListeners();
        button.Clicked += action;
        button.Clicked += PlayClick;
    }

    /// <summary>Adds a listener for the next click only. It runs after those that are there.</summary>
    /// <param name="token">Takes the listener back unused.</param>
    public static void SetOnceListener(this Button button, Action action, CancellationToken token = default)
    {
        button.Clicked += Once;
        token.Register(() => button.Clicked -= Once);

        void Once()
        {
            button.Clicked -= Once;
            action();
        }
    }

    /// <summary><see cref="SetClickListener"/> from the middle of a view.</summary>
    public static T OnClick<T>(this T button, Action action)
        where T : Button => button.Set(b => b.SetClickListener(action));

    /// <summary>Makes the button repeat while it is held; see <see cref="PressedButton.Initialize"/>.</summary>
    public static T Holdable<T>(this T button, out PressedButton hold)
        where T : Button
    {
        hold = button.Add(new PressedButton());
        return button;
    }

    /// <summary>Puts a red dot, hidden at first, on the top right corner.</summary>
    public static T WithDot<T>(this T widget, out RedDot dot)
        where T : Widget => widget.With(Kit.RedDot().Hidden().As(out dot));

    /// <summary>Shows the text of a key, with its placeholders filled, and follows changes of language.</summary>
    public static Label Localize(this Label label, string key, params object?[] values)
    {
        label.Bind(() =>
            values.Length == 0 ? LocalizationManager.GetLocalize(key) : LocalizationManager.Format(key, values)
        );
        return label;
    }

    /// <summary>Shows a text that needs no translation, such as a number.</summary>
    public static Label Showing(this Label label, string text) => label.Set(l => l.Text = text);

    public static Label AlignedStart(this Label label) =>
        label.Set(l => l.Style = l.Style with { Align = TextAlign.Start });

    public static Label AlignedEnd(this Label label) =>
        label.Set(l => l.Style = l.Style with { Align = TextAlign.End });

    public static Label Colored(this Label label, Rgb color) => label.Set(l => l.Color = color);

    public static Label FontSize(this Label label, float size) =>
        label.Set(l => l.Style = l.Style with { Size = size });

    /// <summary>Lets the text wrap into at most so many lines before it shrinks.</summary>
    public static Label Lines(this Label label, int most) => label.Set(l => l.MaxLines = most);

    internal static void PlayClick() => AudioManager.Instance.PlayClick();
}
