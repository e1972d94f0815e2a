using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Sound = Runtime.Engine.Sound;

namespace Runtime.Desktop;

/// <summary>Plays the mixer's output. With no device it does nothing.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private readonly AudioStream? _stream;

    // Held so that the collector leaves the native entry point alone.
    private readonly Filler _fill;

    public AudioDevice(Mixer mixer)
    {
        _fill = (samples, frames) => mixer.Mix(new Span<float>(samples, (int)frames * Sound.Channels));
        QuietenAlsa();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            return;
        }

        var stream = Raylib.LoadAudioStream(Sound.SampleRate, sampleSize: 32, Sound.Channels);
        var callback = (delegate* unmanaged[Cdecl]<void*, uint, void>)Marshal.GetFunctionPointerForDelegate(_fill);
        Raylib.SetAudioStreamCallback(stream, callback);
        Raylib.PlayAudioStream(stream);
        _stream = stream;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Filler(void* samples, uint frames);

    public void SetPaused(bool isPaused)
    {
        if (_stream is { } stream)
        {
            Action<AudioStream> change = isPaused ? Raylib.PauseAudioStream : Raylib.ResumeAudioStream;
            change(stream);
        }
    }

    public void Dispose()
    {
        if (_stream is { } stream)
        {
            Raylib.UnloadAudioStream(stream);
            Raylib.CloseAudioDevice();
        }
    }

    // With no sound card, ALSA fills the terminal with complaints about each device it tries.
    private static void QuietenAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var alsa))
        {
            var setHandler = NativeLibrary.GetExport(alsa, "snd_lib_error_set_handler");
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore() { }
    }
}
