#:property AllowUnsafeBlocks=true
#:property InvariantGlobalization=true

// A mouse for the Wayland checks: a virtual pointer on the compositor's seat, through the wlroots protocol that sway
// offers, driven by lines on standard input. It stays for as long as the input is open, so that the program under
// test sees one pointer come and stay, as a player's mouse does.
// Usage: dotnet run wayland-pointer.cs WIDTH HEIGHT, then lines of "move X Y", "press", "release", "click X Y", "wait MS".
// It says "ready" once the compositor has given it its pointer.
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

return VirtualPointer.Run(int.Parse(args[0]), int.Parse(args[1]));

internal static unsafe class VirtualPointer
{
    private const uint LeftButton = 0x110;

    private static nint _library;
    private static nint _manager;
    private static nint _seat;
    private static nint _managerInterface;
    private static nint _pointerInterface;

    public static int Run(int width, int height)
    {
        _library = NativeLibrary.Load("libwayland-client.so.0");
        var display = Call<nint, nint>("wl_display_connect", 0);
        if (display == 0)
        {
            Console.Error.WriteLine("wayland-pointer: no Wayland display to connect to.");
            return 1;
        }

        (_managerInterface, _pointerInterface) = Interfaces();
        var registry = Marshal(display, 1, NativeLibrary.GetExport(_library, "wl_registry_interface"), 1, [0]);
        var listener = (nint*)NativeMemory.Alloc(2, (nuint)sizeof(nint));
        listener[0] = (nint)(delegate* unmanaged[Cdecl]<nint, nint, uint, byte*, uint, void>)&Global;
        listener[1] = (nint)(delegate* unmanaged[Cdecl]<nint, nint, uint, void>)&GlobalRemoved;
        Call<nint, nint, nint, int>("wl_proxy_add_listener", registry, (nint)listener, 0);
        Call<nint, int>("wl_display_roundtrip", display);
        if (_manager == 0 || _seat == 0)
        {
            Console.Error.WriteLine("wayland-pointer: the compositor offers no virtual pointer.");
            return 1;
        }

        var pointer = Marshal(_manager, 0, _pointerInterface, 1, [(ulong)_seat, 0]);
        Call<nint, int>("wl_display_roundtrip", display);
        Console.WriteLine("ready");
        var time = 0u;
        while (Console.ReadLine() is { } line)
        {
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            switch (words)
            {
                case ["move", var x, var y]:
                    Move(pointer, ++time, uint.Parse(x), uint.Parse(y), width, height);
                    break;
                case ["press" or "release"]:
                    Press(pointer, ++time, words[0] == "press");
                    break;
                case ["click", var x, var y]:
                    Move(pointer, ++time, uint.Parse(x), uint.Parse(y), width, height);
                    Press(pointer, ++time, true);
                    Press(pointer, ++time, false);
                    break;
                case ["wait", var milliseconds]:
                    Thread.Sleep(int.Parse(milliseconds));
                    break;
                default:
                    continue;
            }

            Call<nint, int>("wl_display_roundtrip", display);
        }

        Call<nint, int>("wl_display_roundtrip", display);
        return 0;
    }

    private static void Move(nint pointer, uint time, uint x, uint y, int width, int height)
    {
        Marshal(pointer, 1, 0, 1, [time, x, y, (ulong)width, (ulong)height]);
        Marshal(pointer, 4, 0, 1, []);
    }

    private static void Press(nint pointer, uint time, bool isDown)
    {
        Marshal(pointer, 2, 0, 1, [time, LeftButton, isDown ? 1ul : 0ul]);
        Marshal(pointer, 4, 0, 1, []);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Global(nint data, nint registry, uint name, byte* kind, uint version)
    {
        var text = System.Text.Encoding.ASCII.GetString(MemoryMarshal.CreateReadOnlySpanFromNullTerminated(kind));
        var bound = text switch
        {
            "zwlr_virtual_pointer_manager_v1" => _managerInterface,
            "wl_seat" when _seat == 0 => NativeLibrary.GetExport(_library, "wl_seat_interface"),
            _ => 0,
        };
        if (bound == 0)
        {
            return;
        }

        // The bind request: the global's name, the interface's name and version, and the new object.
        var proxy = Marshal(registry, 0, bound, 1, [name, (ulong)(nint)kind, 1, 0]);
        if (text == "wl_seat")
        {
            _seat = proxy;
        }
        else
        {
            _manager = proxy;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void GlobalRemoved(nint data, nint registry, uint name) { }

    private static nint Marshal(nint proxy, uint opcode, nint made, uint version, ulong[] arguments)
    {
        var marshal = (delegate* unmanaged[Cdecl]<nint, uint, nint, uint, uint, ulong*, nint>)
            NativeLibrary.GetExport(_library, "wl_proxy_marshal_array_flags");
        fixed (ulong* values = arguments.Length == 0 ? [0] : arguments)
        {
            return marshal(proxy, opcode, made, version, 0, values);
        }
    }

    private static TResult Call<T, TResult>(string name, T argument) =>
        ((delegate* unmanaged[Cdecl]<T, TResult>)NativeLibrary.GetExport(_library, name))(argument);

    private static TResult Call<T1, T2, T3, TResult>(string name, T1 first, T2 second, T3 third) =>
        ((delegate* unmanaged[Cdecl]<T1, T2, T3, TResult>)NativeLibrary.GetExport(_library, name))(
            first,
            second,
            third
        );

    // The two interfaces, as the protocol's description defines them: the manager makes a pointer on a seat; the
    // pointer moves, presses and releases buttons, and ends each event with a frame.
    private static (nint Manager, nint Pointer) Interfaces()
    {
        var pointer = Interface(
            "zwlr_virtual_pointer_v1",
            [
                ("motion", "uff", 3),
                ("motion_absolute", "uuuuu", 5),
                ("button", "uuu", 3),
                ("axis", "uuf", 3),
                ("frame", "", 0),
                ("axis_source", "u", 1),
                ("axis_stop", "uu", 2),
                ("axis_discrete", "uufi", 4),
                ("destroy", "", 0),
            ],
            []
        );
        var seat = NativeLibrary.GetExport(_library, "wl_seat_interface");
        var manager = Interface(
            "zwlr_virtual_pointer_manager_v1",
            [("create_virtual_pointer", "?on", 2), ("destroy", "", 0)],
            [seat, pointer]
        );
        return (manager, pointer);
    }

    // struct wl_interface { name, version, method_count, methods, event_count, events }, with
    // struct wl_message { name, signature, types }; only the one request that makes an object names types.
    private static nint Interface(string name, (string Name, string Signature, int Count)[] requests, nint[] types)
    {
        var messages = (nint*)NativeMemory.AllocZeroed((nuint)(requests.Length * 3), (nuint)sizeof(nint));
        for (var index = 0; index < requests.Length; index++)
        {
            var (request, signature, count) = requests[index];
            var typeList = (nint*)NativeMemory.AllocZeroed((nuint)Math.Max(count, 1), (nuint)sizeof(nint));
            for (var at = 0; at < types.Length && at < count; at++)
            {
                typeList[at] = types[at];
            }

            messages[index * 3] = Text(request);
            messages[index * 3 + 1] = Text(signature);
            messages[index * 3 + 2] = (nint)typeList;
        }

        var made = (byte*)NativeMemory.AllocZeroed(40);
        *(nint*)made = Text(name);
        *(int*)(made + 8) = 1;
        *(int*)(made + 12) = requests.Length;
        *(nint*)(made + 16) = (nint)messages;
        return (nint)made;
    }

    private static nint Text(string text) => System.Runtime.InteropServices.Marshal.StringToHGlobalAnsi(text);
}
