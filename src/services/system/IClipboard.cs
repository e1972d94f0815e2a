namespace Runtime.Services;

/// <summary>The text that is copied and pasted between programs.</summary>
public interface IClipboard
{
    /// <exception cref="ServiceException">The text could not be handed over.</exception>
    string Text { get; set; }
}

/// <summary>The clipboard of a game without a window.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string _text = "";

    public FaultSwitch Faults { get; } = new("clipboard");

    public string Text
    {
        get => _text;
        set
        {
            Faults.Pass();
            _text = value;
        }
    }
}
