namespace Runtime.Art;

/// <summary>A soft room: a few echoes that feed back and grow duller each time round.</summary>
internal static class Reverb
{
    private const float Feedback = 0.72f;
    private const float Brightness = 0.35f;
    private const int TailFrames = 2 * Sound.SampleRate;

    private static readonly int[] EchoFrames = [1687, 2053, 2549, 3121];

    public static void Add(float[] channel, float amount, float size, bool loops)
    {
        var dry = (float[])channel.Clone();
        var gain = amount / EchoFrames.Length;
        foreach (var frames in EchoFrames)
        {
            var line = new float[(int)(frames * size)];
            var (slot, dull) = (0, 0f);

            // A loop hears its own ending first, so that the room is already ringing when it comes round.
            for (var frame = loops ? -TailFrames : 0; frame < dry.Length; frame++)
            {
                dull += Brightness * (line[slot] - dull);
                line[slot] = dry[frame < 0 ? frame + dry.Length : frame] + dull * Feedback;
                slot = slot + 1 == line.Length ? 0 : slot + 1;
                if (frame >= 0)
                {
                    channel[frame] += dull * gain;
                }
            }
        }
    }
}
