/*
 * Builds the cheat panel by reflection, so a new concrete subclass of DebugBehavior in the same
 * assembly appears without being registered. BuildAll creates one instance of each and Build turns
 * it into a card, with an editor for each property and a button for each method. The widgets hold
 * on to that instance: editors write into it at once, and a button's method reads the values from
 * there.
 */
using System.Reflection;

namespace Runtime.Settings;

/// <summary>Shows one <see cref="DebugBehavior"/> under the names that it has in code. Nobody translates these.</summary>
internal static class DebugPage
{
    /// <summary>
    /// DeclaredOnly keeps out inherited members such as ToString, which would otherwise become
    /// buttons.
    /// </summary>
    private const BindingFlags Own = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Each page needs a public parameterless constructor. The sequence is lazy, so enumerating it
    /// again would create new pages with their default values.
    /// </summary>
    public static IEnumerable<Widget> BuildAll() =>
        typeof(DebugBehavior)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(DebugBehavior)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => Build((DebugBehavior)Activator.CreateInstance(type)!));

    public static CommonButton Button(string text, Tone tone) =>
        Kit.Button(tone: tone, size: ButtonSize.Small).Named(text).Set(button => button.Label.Text = text);

    private static Widget Build(DebugBehavior page)
    {
        var type = page.GetType();
        var fields = type.GetProperties(Own)
            .Select(field =>
                Kit.Row(
                    16,
                    Kit.Caption().Showing(field.Name).AlignedStart().Grown(),
                    Editor(page, field).Named(field.Name)
                )
            );
        // Property accessors are methods too, and IsSpecialName filters them out. The delegate is
        // made on the click and has to fit Action, so a cheat takes no parameters and returns
        // nothing.
        var cheats = type.GetMethods(Own)
            .Where(method => !method.IsSpecialName)
            .Select(method =>
                Button(method.Name, Tone.Blue).OnClick(() => Log.Guard(method.CreateDelegate<Action>(page)))
            );
        return Kit.Card([Kit.Heading().Showing(type.Name), .. fields, Kit.Flow(14, [.. cheats])]).Named(type.Name);
    }

    private static Widget Editor(DebugBehavior page, PropertyInfo field) =>
        field.PropertyType.IsEnum ? Cycler(page, field) : TextEditor(page, field);

    private static CommonButton Cycler(DebugBehavior page, PropertyInfo field)
    {
        var values = Enum.GetValues(field.PropertyType);
        var button = Button($"{field.GetValue(page)}", Tone.Teal).Wide(480);
        return button.OnClick(() =>
        {
            // Steps to the next value and wraps round: with three values, index 2 leads to (2 + 1)
            // % 3 = 0. A value that the enumeration does not define has index -1 and so leads to
            // the first.
            field.SetValue(page, values.GetValue((Array.IndexOf(values, field.GetValue(page)) + 1) % values.Length));
            button.Label.Text = $"{field.GetValue(page)}";
        });
    }

    private static TextInput TextEditor(DebugBehavior page, PropertyInfo field)
    {
        var input = Kit.TextField("debug_empty").Tall(88);
        input.Text = $"{field.GetValue(page)}";
        // Attached after the initial text is set. Text that is not a valid int, such as an empty
        // field or a lone minus sign, stores 0, while the field keeps what was typed.
        input.Changed += text =>
            field.SetValue(
                page,
                field.PropertyType == typeof(string) ? text
                    : int.TryParse(text, out var number) ? number
                    : 0
            );
        return input;
    }
}
