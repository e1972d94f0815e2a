namespace Runtime.Daily;

/// <summary>The green slip on the lower edge of a reward that a tap will collect.</summary>
public sealed class ClaimTag : Widget
{
    public ClaimTag() =>
        this.Named("ready")
            .With(Kit.Tag(Tone.Green, "claim").Shining())
            .Moving(IdleMotion.Pulse)
            .Pinned(Anchor.Bottom, y: -12);
}
