namespace Runtime.Services;

/// <summary>The text that is copied and pasted between programs.</summary>
public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>The clipboard of a game without a window.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string Text { get; set; } = "";
}
