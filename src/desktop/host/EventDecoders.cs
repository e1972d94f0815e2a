using System.Runtime.InteropServices;

namespace Runtime.Desktop;

/// <summary>
/// Listens in as X decodes some types of event on a connection: on the thread that reads them, in the order they came,
/// before the window's own handling sees them.
/// </summary>
internal sealed unsafe class EventDecoders : IDisposable
{
    private readonly nint _display;
    private readonly Dictionary<X11.EventType, nint> _originals = [];

    // Held so that the collector leaves the native entry points alone.
    private readonly List<Decoder> _decoders = [];

    /// <param name="decoded">Called with each event of the types, as X's own structure.</param>
    public EventDecoders(nint display, X11.EventType[] types, Action<X11.EventType, nint> decoded)
    {
        _display = display;
        foreach (var type in types)
        {
            _decoders.Add(
                (connection, into, wire) =>
                {
                    var original = (delegate* unmanaged<nint, nint, nint, int>)_originals[type];
                    var isEvent = original(connection, into, wire);
                    if (isEvent != 0)
                    {
                        decoded(type, into);
                    }

                    return isEvent;
                }
            );
            _originals[type] = X11.SetEventDecoder(display, type, Marshal.GetFunctionPointerForDelegate(_decoders[^1]));
        }
    }

    private delegate int Decoder(nint display, nint decoded, nint wire);

    public void Dispose()
    {
        foreach (var (type, original) in _originals)
        {
            X11.SetEventDecoder(_display, type, original);
        }
    }
}
