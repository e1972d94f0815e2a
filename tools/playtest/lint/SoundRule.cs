/*
 * Gathers sound addresses from the asset catalog, the SoundIds constants and the tune list, then
 * loads each and measures its samples. Union drops repeats, so a sound is checked once, and
 * report.Try keeps one that fails to load from stopping the others.
 */
namespace Runtime.Playtest;

/// <summary>Every sound the game names can be made, is as long as it says, and is not silent, clipped or clicking.</summary>
public sealed class SoundRule : ILintRule
{
    private const float ShortestTune = 30;
    private const float LargestStepAtSeam = 0.03f;

    private static readonly string[] Tunes =
    [
        MusicIds.BackgroundRd1,
        MusicIds.BackgroundRd2,
        MusicIds.BackgroundSeaport,
        MusicIds.BackgroundMining,
        MusicIds.BackgroundMoon,
        MusicIds.BackgroundOldWest,
    ];

    public void Check(LintReport report)
    {
        // GetRawConstantValue throws on a field that is not a constant, so the public fields of
        // SoundIds must all be string constants.
        var effects = typeof(SoundIds).GetFields().Select(field => (string)field.GetRawConstantValue()!);
        foreach (var address in report.Assets.AddressesOf<Sound>().Union(effects).Union(Tunes))
        {
            var subject = $"sound {address}";
            report.Try(
                subject,
                () => Check(report.Assets.Load<Sound>(address), Tunes.Contains(address), subject, report)
            );
        }
    }

    private static void Check(Sound sound, bool isTune, string subject, LintReport report)
    {
        var samples = sound.Samples;
        var peak = 0f;
        foreach (var sample in samples)
        {
            // Math.Max passes NaN on, so one such sample makes the peak fail its range check.
            peak = Math.Max(peak, Math.Abs(sample));
        }

        var seconds = (float)samples.Length / Sound.Channels / Sound.SampleRate;
        // Samples are interleaved in pairs, so the first pair is compared with the last, channel
        // by channel: ends of 0.01 and 0.05 give a step of 0.04, which fails.
        var step = Math.Max(Math.Abs(samples[0] - samples[^2]), Math.Abs(samples[1] - samples[^1]));
        report.Require(peak is > 0.01f and <= 1, subject, $"peaks at {peak}");
        report.Require(Math.Abs(seconds - sound.Seconds) < 0.02f, subject, $"lasts {seconds} s, not {sound.Seconds}");
        report.Require(step < LargestStepAtSeam, subject, $"jumps by {step} from its end to its start");
        report.Require(!isTune || seconds >= ShortestTune, subject, $"loops after only {seconds} s");
    }
}
