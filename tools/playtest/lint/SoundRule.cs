namespace Runtime.Playtest;

/// <summary>Every sound can be made, is as long as it says, and is neither silent nor clipped.</summary>
public sealed class SoundRule : ILintRule
{
    public void Check(LintReport report)
    {
        foreach (var address in report.Assets.AddressesOf<Sound>())
        {
            var subject = $"sound {address}";
            report.Try(subject, () => Check(report.Assets.Load<Sound>(address), subject, report));
        }
    }

    private static void Check(Sound sound, string subject, LintReport report)
    {
        var peak = 0f;
        foreach (var sample in sound.Samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        var seconds = (float)sound.Samples.Length / Sound.Channels / Sound.SampleRate;
        report.Require(peak is > 0.01f and <= 1, subject, $"peaks at {peak}");
        report.Require(Math.Abs(seconds - sound.Seconds) < 0.02f, subject, $"lasts {seconds} s, not {sound.Seconds}");
    }
}
