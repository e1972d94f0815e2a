/*
 * Marks the records that windows are opened with, and casts the untyped one a window receives to
 * the type it declares.
 */
namespace Runtime.UI;

public interface IModalData;

public interface IScreenData;

public interface ISheetData;

public readonly record struct EmptyModalData : IModalData;

public readonly record struct EmptyScreenData : IScreenData;

public readonly record struct EmptySheetData : ISheetData;

/// <summary>
/// Null passes as null for a record class and as the default for the three empty structs; any other
/// struct throws, as does a record of another type.
/// </summary>
internal static class WindowData
{
    /// <summary>Reads what a window was opened with as its own record type.</summary>
    public static T Unpack<T>(object? data, string key) =>
        data switch
        {
            T record => record,
            null when default(T) is null or EmptyModalData or EmptyScreenData or EmptySheetData => default!,
            _ => throw new ArgumentException(
                $"\"{key}\" is opened with {typeof(T)}, not {data?.GetType().ToString() ?? "nothing"}."
            ),
        };
}
