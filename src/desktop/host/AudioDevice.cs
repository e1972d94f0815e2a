/*
 * Opens the default playback device through SDL and feeds it from a Mixer. SDL calls Fill when the
 * stream wants data; Fill gets back to its AudioDevice through a GCHandle, lets the mixer write
 * the samples and hands them to the stream. If audio cannot start, the stream stays null, and
 * SetPaused and Dispose do nothing.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;
using Sound = Runtime.Engine.Sound;

namespace Runtime.Desktop;

/// <summary>Plays the mixer's output, which fills the device's stream as it asks. With no device it does nothing.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private readonly SDL_AudioStream* _stream;
    private readonly Mixer _mixer;
    private GCHandle _self;
    /// <summary>
    /// Room for a tenth of a second. After construction only Fill touches it.
    /// </summary>
    private float[] _samples = new float[Sound.SampleRate / 10 * Sound.Channels];

    public AudioDevice(Mixer mixer)
    {
        _mixer = mixer;
        QuietenAlsa();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            return;
        }

        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = Sound.Channels,
            freq = Sound.SampleRate,
        };
        // Native code cannot hold a managed reference. The handle gives it a stable value and
        // keeps this object from being collected until Dispose frees it.
        _self = GCHandle.Alloc(this);
        _stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
            &format,
            &Fill,
            GCHandle.ToIntPtr(_self)
        );
        if (_stream is null)
        {
            _self.Free();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return;
        }

        // SDL opens such a stream paused.
        SDL_ResumeAudioStreamDevice(_stream);
    }

    public void SetPaused(bool isPaused)
    {
        if (_stream is not null)
        {
            var _ = isPaused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);
        }
    }

    public void Dispose()
    {
        if (_stream is not null)
        {
            // The stream goes first, since Fill still needs the handle while callbacks can come.
            SDL_DestroyAudioStream(_stream);
            _self.Free();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }
    }

    // On the device's thread: the stream wants this many more bytes.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint self, SDL_AudioStream* stream, int wanted, int total)
    {
        var device = (AudioDevice)GCHandle.FromIntPtr(self).Target!;
        // Rounds down to whole frames: with two channels a frame is 8 bytes, so 4100 bytes wanted
        // give 512 frames.
        var frames = wanted / (sizeof(float) * Sound.Channels);
        if (frames <= 0)
        {
            return;
        }

        var count = frames * Sound.Channels;
        if (device._samples.Length < count)
        {
            // Grows but never shrinks, so the audio thread allocates only for a request larger
            // than any before.
            device._samples = new float[count];
        }

        var samples = device._samples.AsSpan(0, count);
        device._mixer.Mix(samples);
        fixed (float* data = samples)
        {
            // SDL copies the data, so the pin need last only for this call.
            SDL_PutAudioStreamData(stream, (nint)data, count * sizeof(float));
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
