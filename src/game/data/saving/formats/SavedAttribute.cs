namespace Runtime.DataPlayer;

/// <summary>Stores a property under a short, fixed key. In a type that has one, unmarked properties are not stored.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class SavedAttribute(string key) : Attribute
{
    public string Key { get; } = key;

    /// <summary>The field's name in a cloud document, where that is not the key.</summary>
    public string? Cloud { get; init; }

    public bool DeviceOnly { get; init; }

    /// <summary>A cloud document holds this list as an array. Other lists and maps it holds as JSON text.</summary>
    public bool CloudArray { get; init; }
}
