using System.Buffers;
using System.Text.Json;

namespace Runtime.DataPlayer;

/// <summary>
/// Writes records' device texts into one buffer that every call reuses, so that the periodic look at which records
/// changed leaves no garbage behind.
/// </summary>
public sealed class RecordText
{
    private readonly ArrayBufferWriter<byte> _buffer = new();
    private readonly Utf8JsonWriter _writer;

    public RecordText() => _writer = JsonService.CreateWriter(_buffer);

    /// <summary>The UTF-8 of the text that <see cref="JsonService.Serialize{T}"/> gives, valid until the next call.</summary>
    public ReadOnlySpan<byte> Of(BasePlayerComponent record)
    {
        // A write that failed half way leaves the writer where it stopped.
        _buffer.ResetWrittenCount();
        _writer.Reset();
        JsonService.Serialize(_writer, record);
        _writer.Flush();
        return _buffer.WrittenSpan;
    }
}
