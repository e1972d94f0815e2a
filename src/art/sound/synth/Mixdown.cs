/*
 * Collects notes in two channel buffers and turns them into finished interleaved samples. Play
 * renders a note, or takes it from the cache, and adds it to both channels; Run does so for a
 * string of notes. Finish comes last and only once, because it adds the reverb to the buffers
 * themselves.
 */
using System.Runtime.InteropServices;

namespace Runtime.Art;

/// <summary>A stereo recording that notes are added to. In a loop, what rings past the end is heard at the start.</summary>
internal sealed class Mixdown(float seconds, bool loops)
{
    private readonly float[] _left = new float[(int)(seconds * Sound.SampleRate)];
    private readonly float[] _right = new float[(int)(seconds * Sound.SampleRate)];
    /// <summary>
    /// Gain and pan are left out of the key since they are applied while mixing, so one rendering
    /// serves every loudness and position.
    /// </summary>
    private readonly Dictionary<(Instrument, int, float), float[]> _notes = [];

    /// <param name="pan">From -1, left, to 1, right.</param>
    public void Play(Instrument instrument, int pitch, float at, float held = 0.05f, float gain = 1, float pan = 0)
    {
        if (!_notes.TryGetValue((instrument, pitch, held), out var note))
        {
            _notes[(instrument, pitch, held)] = note = instrument.Render(pitch, held);
        }
        var start = (int)(at * Sound.SampleRate);
        // Square roots keep the power constant across the stereo field: the squares of the two
        // gains add up to the square of the note's gain. In the centre each side gets 0.71.
        Add(note, _left, start, gain * MathF.Sqrt((1 - pan) / 2));
        Add(note, _right, start, gain * MathF.Sqrt((1 + pan) / 2));
    }

    /// <summary>Plays notes such as "C5 E5 G5" one after another, <paramref name="step"/> seconds apart.</summary>
    public void Run(Instrument instrument, string notes, float at, float step, float held = 0.05f, float gain = 1)
    {
        foreach (var (index, note) in notes.Split(' ').Index())
        {
            // Alternates slightly left and right, starting left at -0.15.
            Play(instrument, Notation.Pitch(note), at + index * step, held, gain, pan: index % 2 * 0.3f - 0.15f);
        }
    }

    /// <summary>Puts the recording in a room and gives it interleaved, with its loudest sample at <paramref name="peak"/>.</summary>
    public float[] Finish(float peak, float reverb)
    {
        Reverb.Add(_left, reverb, size: 1, loops);
        Reverb.Add(_right, reverb, size: 1.07f, loops);
        // Measured after the reverb and over both channels, so one factor sets the peak and keeps
        // the stereo balance.
        var gain = peak / Math.Max(Math.Max(_left.Max(), -_left.Min()), Math.Max(_right.Max(), -_right.Min()));
        var frames = _left.Length;
        // In a loop the 1 switches the fade off, since at least one frame remains at every step.
        // Otherwise the last quarter falls in a straight line: of 400 frames, frame 350 is at half
        // level.
        var fadeFrames = loops ? 1 : frames / 4f;
        var samples = new float[frames * Sound.Channels];
        for (var frame = 0; frame < frames; frame++)
        {
            var level = frames - frame < fadeFrames ? gain * (frames - frame) / fadeFrames : gain;
            samples[2 * frame] = _left[frame] * level;
            samples[2 * frame + 1] = _right[frame] * level;
        }
        return samples;
    }

    /// <summary>
    /// The target must be at least as long as the source.
    /// </summary>
    private static void Add(ReadOnlySpan<float> source, Span<float> target, float gain)
    {
        var sourceBlocks = MemoryMarshal.Cast<float, Vector<float>>(source);
        var targetBlocks = MemoryMarshal.Cast<float, Vector<float>>(target);
        for (var block = 0; block < sourceBlocks.Length; block++)
        {
            targetBlocks[block] += sourceBlocks[block] * gain;
        }
        // Adds the samples that fill no whole vector: with 8 floats to a vector, 20 samples leave
        // the last 4.
        for (var index = sourceBlocks.Length * Vector<float>.Count; index < source.Length; index++)
        {
            target[index] += source[index] * gain;
        }
    }

    private void Add(float[] note, float[] channel, int start, float gain)
    {
        // For a channel of 100 samples, a note of 25 starting at 90 has 10 that fit. The other 15
        // go to the start in a loop and are dropped otherwise. There is one wrap only, so the rest
        // must not exceed the channel.
        var fitting = Math.Min(note.Length, channel.Length - start);
        Add(note.AsSpan(0, fitting), channel.AsSpan(start), gain);
        if (loops)
        {
            Add(note.AsSpan(fitting), channel, gain);
        }
    }
}
